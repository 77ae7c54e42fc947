using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The enemies that always stand on a floor.</summary>
public sealed class DungeonFixedEnemyMaster : Master<
    (uint, uint, byte),
    DungeonFixedEnemyMaster,
    DungeonFixedEnemyMaster.Container,
    DungeonFixedEnemyMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByDungeonIdCache = null!;

    public static Record[] GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordsByDungeonIdCache.GetValueOrDefault(dungeonId) ?? new Record[0];

    public static Record[] GetRecordsByDungeonIdAndFloor(uint dungeonId, uint floor) =>
    [
        .. GetRecordsByDungeonId(dungeonId).Where(record => record.Floor == floor).OrderBy(record => record.Formation),
    ];

    protected override void OnSetup() =>
        recordsByDungeonIdCache = Group(record => record.DungeonId, record => record.Floor);

    protected override (uint, uint, byte) GetRecordKey(Record record) =>
        (record.DungeonId, record.Floor, record.Formation);

    [MessagePackObject(true)]
    public sealed class Record(
        uint DungeonId,
        uint Floor,
        byte Formation,
        uint EnemyId,
        uint Level,
        uint[]? SkillLevels,
        float[]? Position)
    {
        public Record()
            : this(default, default, default, default, default, default, default)
        {
        }

        public uint DungeonId { get; } = DungeonId;
        public uint Floor { get; } = Floor;

        /// <summary>The place in the floor's order of enemies.</summary>
        public byte Formation { get; } = Formation;

        public uint EnemyId { get; } = EnemyId;
        public uint Level { get; } = Level;

        /// <summary>By skill slot; a skill beyond the end has level 1.</summary>
        public uint[]? SkillLevels { get; } = SkillLevels;

        /// <summary>The x and y on the battle screen; the usual place when missing or empty.</summary>
        public float[]? Position { get; } = Position;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
