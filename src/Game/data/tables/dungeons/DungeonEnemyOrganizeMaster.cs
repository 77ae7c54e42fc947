using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>How many enemies a dungeon's floors hold, from one floor on.</summary>
public sealed class DungeonEnemyOrganizeMaster
    : Master<uint, DungeonEnemyOrganizeMaster, DungeonEnemyOrganizeMaster.Container, DungeonEnemyOrganizeMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByDungeonIdCache = null!;

    public static IReadOnlyList<Record>? GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordsByDungeonIdCache.GetValueOrDefault(dungeonId);

    protected override void OnSetup() => recordsByDungeonIdCache = Group(record => record.DungeonId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(uint id = 0, uint dungeonId = 0, uint floor = 0, uint minNum = 0, uint maxNum = 0)
    {
        public Record()
            : this(id: 0)
        {
        }

        public uint Id { get; } = id;
        public uint DungeonId { get; } = dungeonId;
        public uint Floor { get; } = floor;
        public uint MinNum { get; } = minNum;
        public uint MaxNum { get; } = maxNum;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
