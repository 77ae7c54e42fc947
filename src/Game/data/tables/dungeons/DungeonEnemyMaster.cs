using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The pool from which a dungeon draws its random enemies.</summary>
public sealed class DungeonEnemyMaster
    : Master<uint, DungeonEnemyMaster, DungeonEnemyMaster.Container, DungeonEnemyMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByDungeonIdCache = null!;

    public static IReadOnlyList<Record> GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordsByDungeonIdCache.GetValueOrDefault(dungeonId) ?? new Record[0];

    protected override void OnSetup() => recordsByDungeonIdCache = Group(record => record.DungeonId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint id = 0,
        uint dungeonId = 0,
        uint enemyId = 0,
        uint minLevel = 0,
        uint maxLevel = 0,
        uint minSkillLevel = 0,
        uint maxSkillLevel = 0,
        uint minFloor = 0,
        uint? maxFloor = null,
        uint weight = 0)
    {
        public Record()
            : this(id: 0)
        {
        }

        public uint Id { get; } = id;
        public uint DungeonId { get; } = dungeonId;
        public uint EnemyId { get; } = enemyId;
        public uint MinLevel { get; } = minLevel;
        public uint MaxLevel { get; } = maxLevel;
        public uint MinSkillLevel { get; } = minSkillLevel;
        public uint MaxSkillLevel { get; } = maxSkillLevel;
        public uint MinFloor { get; } = minFloor;
        public uint? MaxFloor { get; } = maxFloor;
        public uint Weight { get; } = weight;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
