/*
 * Gives the smallest and largest number of enemies for stretches of floors in a dungeon. A row
 * holds from its Floor on, so rows for 1 and 5 cover floors 1 to 4 and 5 upwards. OnSetup groups
 * the rows without a sort, so a caller has to look for the highest Floor not above its own.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>How many enemies a dungeon's floors hold, from one floor on.</summary>
public sealed class DungeonEnemyOrganizeMaster
    : Master<uint, DungeonEnemyOrganizeMaster, DungeonEnemyOrganizeMaster.Container, DungeonEnemyOrganizeMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByDungeonIdCache = null!;

    /// <summary>
    /// Null, not an empty list, for a dungeon without rows.
    /// </summary>
    public static IReadOnlyList<Record>? GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordsByDungeonIdCache.GetValueOrDefault(dungeonId);

    protected override void OnSetup() => recordsByDungeonIdCache = Group(record => record.DungeonId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(uint Id, uint DungeonId, uint Floor, uint MinNum, uint MaxNum)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint Id { get; } = Id;
        public uint DungeonId { get; } = DungeonId;
        public uint Floor { get; } = Floor;
        public uint MinNum { get; } = MinNum;
        public uint MaxNum { get; } = MaxNum;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
