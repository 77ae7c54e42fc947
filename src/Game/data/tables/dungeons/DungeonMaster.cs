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
        uint dungeonId,
        string? name,
        string? description,
        uint? floorNum,
        float floorScale,
        uint difficultyLevel,
        float treasureArtifactRate,
        uint treasureGoldAmount,
        DungeonConstants.FloorType floorType,
        Element? element)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
        {
        }

        public uint DungeonId { get; } = dungeonId;
        public string? Name { get; } = name;
        public string? Description { get; } = description;

        /// <summary>A dungeon without it has no last floor.</summary>
        public uint? FloorNum { get; } = floorNum;

        /// <summary>The percentage by which the enemies grow with each floor.</summary>
        public float FloorScale { get; } = floorScale;

        public uint DifficultyLevel { get; } = difficultyLevel;

        /// <summary>The chance in percent that the treasure is an artifact and not gold.</summary>
        public float TreasureArtifactRate { get; } = treasureArtifactRate;

        public uint TreasureGoldAmount { get; } = treasureGoldAmount;
        public DungeonConstants.FloorType FloorType { get; } = floorType;
        public Element? Element { get; } = element;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
