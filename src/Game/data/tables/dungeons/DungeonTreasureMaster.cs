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
        uint id,
        uint artifactId,
        uint difficultyStartAt,
        uint difficultyEndAt,
        uint weight)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint Id { get; } = id;
        public uint ArtifactId { get; } = artifactId;
        public uint DifficultyStartAt { get; } = difficultyStartAt;
        public uint DifficultyEndAt { get; } = difficultyEndAt;
        public uint Weight { get; } = weight;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
