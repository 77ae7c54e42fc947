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
        uint dungeonId = 0,
        string? name = null,
        string? description = null,
        uint? floorNum = null,
        float floorScale = 0,
        uint difficultyLevel = 0,
        float treasureArtifactRate = 0,
        uint treasureGoldAmount = 0,
        DungeonConstants.FloorType floorType = default,
        Element? element = null)
    {
        public Record()
            : this(dungeonId: 0)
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
