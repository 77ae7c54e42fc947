using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The background pictures of a dungeon's floors.</summary>
public sealed class DungeonBackgroundMaster
    : Master<(uint, uint), DungeonBackgroundMaster, DungeonBackgroundMaster.Container, DungeonBackgroundMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByDungeonIdCache = null!;

    public static IReadOnlyList<Record> GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordsByDungeonIdCache.GetValueOrDefault(dungeonId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByDungeonIdCache = Group(record => record.DungeonId, record => record.Floor);

    protected override (uint, uint) GetRecordKey(Record record) => (record.DungeonId, record.Floor);

    [MessagePackObject(true)]
    public sealed class Record(uint dungeonId, uint floor, string? bgSpriteName)
    {
        public Record()
            : this(default, default, default)
        {
        }

        public uint DungeonId { get; } = dungeonId;
        public uint Floor { get; } = floor;
        public string? BgSpriteName { get; } = bgSpriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
