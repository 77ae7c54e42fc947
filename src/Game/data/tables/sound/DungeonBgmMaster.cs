/*
 * Holds which tracks belong to a dungeon and on which floors. GetRecordsByDungeonId returns all of
 * a dungeon's rows from the grouping made in OnSetup; matching the floor is left to the caller.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The music of a dungeon, by range of floors. Both ends count, and a missing one is open.</summary>
public sealed class DungeonBgmMaster
    : Master<(uint, uint), DungeonBgmMaster, DungeonBgmMaster.Container, DungeonBgmMaster.Record>
{
    private Dictionary<uint, Record[]> recordByDungeonIdCache = null!;

    public static IReadOnlyList<Record> GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordByDungeonIdCache.GetValueOrDefault(dungeonId) ?? new Record[0];

    protected override void OnSetup() => recordByDungeonIdCache = Group(record => record.DungeonId);

    /// <summary>
    /// The floors are not part of the key, so a track can have only one range in a dungeon.
    /// </summary>
    protected override (uint, uint) GetRecordKey(Record record) => (record.DungeonId, record.BgmId);

    [MessagePackObject(true)]
    public sealed class Record(uint DungeonId, uint BgmId, uint? MinFloor, uint? MaxFloor)
    {
        public uint DungeonId { get; } = DungeonId;
        public uint BgmId { get; } = BgmId;
        /// <summary>
        /// A row with MinFloor 5 and no MaxFloor covers floor 5 and all above it.
        /// </summary>
        public uint? MinFloor { get; } = MinFloor;
        public uint? MaxFloor { get; } = MaxFloor;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
