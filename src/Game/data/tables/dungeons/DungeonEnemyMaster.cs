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
        uint id,
        uint dungeonId,
        uint enemyId,
        uint minLevel,
        uint maxLevel,
        uint minSkillLevel,
        uint maxSkillLevel,
        uint minFloor,
        uint? maxFloor,
        uint weight)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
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
