/*
 * Ties artifacts to a range of dungeon difficulty instead of to single dungeons, so one row can
 * serve many of them. With Id as the key and no index by difficulty, a reader goes through the
 * rows, keeps those whose range fits the dungeon's DifficultyLevel and compares them by Weight.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The artifacts that a dungeon's treasure may hold, by the difficulty of the dungeon.</summary>
public sealed class DungeonTreasureMaster
    : Master<uint, DungeonTreasureMaster, DungeonTreasureMaster.Container, DungeonTreasureMaster.Record>
{
    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        uint ArtifactId,
        uint DifficultyStartAt,
        uint DifficultyEndAt,
        uint Weight)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint Id { get; } = Id;
        public uint ArtifactId { get; } = ArtifactId;
        public uint DifficultyStartAt { get; } = DifficultyStartAt;
        public uint DifficultyEndAt { get; } = DifficultyEndAt;
        public uint Weight { get; } = Weight;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
