using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The dungeons that quests explore.</summary>
public sealed class DungeonMaster : Master<uint, DungeonMaster, DungeonMaster.Container, DungeonMaster.Record>
{
    public static Record? GetRecordByDungeonId(uint dungeonId) => GetRecord(dungeonId);

    protected override uint GetRecordKey(Record record) => record.DungeonId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint DungeonId,
        string? Name,
        string? Description,
        uint? FloorNum,
        float FloorScale,
        uint DifficultyLevel,
        float TreasureArtifactRate,
        uint TreasureGoldAmount,
        DungeonConstants.FloorType FloorType,
        Element? Element)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
        {
        }

        public uint DungeonId { get; } = DungeonId;
        public string? Name { get; } = Name;
        public string? Description { get; } = Description;

        /// <summary>A dungeon without it has no last floor.</summary>
        public uint? FloorNum { get; } = FloorNum;

        /// <summary>The percentage by which the enemies grow with each floor.</summary>
        public float FloorScale { get; } = FloorScale;

        public uint DifficultyLevel { get; } = DifficultyLevel;

        /// <summary>The chance in percent that the treasure is an artifact and not gold.</summary>
        public float TreasureArtifactRate { get; } = TreasureArtifactRate;

        public uint TreasureGoldAmount { get; } = TreasureGoldAmount;
        public DungeonConstants.FloorType FloorType { get; } = FloorType;
        public Element? Element { get; } = Element;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
