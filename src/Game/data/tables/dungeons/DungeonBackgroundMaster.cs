/*
 * Lists the background pictures of a dungeon from the lowest floor up. OnSetup groups Records by
 * DungeonId and sorts by Floor; the getter hands out that group or, for a dungeon without rows, an
 * empty list.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The background pictures of a dungeon's floors.</summary>
public sealed class DungeonBackgroundMaster
    : Master<(uint, uint), DungeonBackgroundMaster, DungeonBackgroundMaster.Container, DungeonBackgroundMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByDungeonIdCache = null!;

    /// <summary>
    /// The index is not the floor: rows for floors 1 and 5 stand at 0 and 1, so a reader has to
    /// compare Floor.
    /// </summary>
    public static IReadOnlyList<Record> GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordsByDungeonIdCache.GetValueOrDefault(dungeonId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByDungeonIdCache = Group(record => record.DungeonId, record => record.Floor);

    protected override (uint, uint) GetRecordKey(Record record) => (record.DungeonId, record.Floor);

    [MessagePackObject(true)]
    public sealed class Record(uint DungeonId, uint Floor, string? BgSpriteName)
    {
        public Record()
            : this(default, default, default)
        {
        }

        public uint DungeonId { get; } = DungeonId;
        public uint Floor { get; } = Floor;
        public string? BgSpriteName { get; } = BgSpriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
