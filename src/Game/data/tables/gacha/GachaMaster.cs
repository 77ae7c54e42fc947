using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The draws on offer.</summary>
public sealed class GachaMaster : Master<uint, GachaMaster, GachaMaster.Container, GachaMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByGroupIdCache = null!;

    public static Record? GetRecordByGachaId(uint gachaId) => GetRecord(gachaId);

    public static IReadOnlyList<Record> GetRecordsByGroupId(uint groupId) =>
        Instance.recordsByGroupIdCache.GetValueOrDefault(groupId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByGroupIdCache = Group(record => record.GroupId, record => record.Priority);

    protected override uint GetRecordKey(Record record) => record.GachaId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint gachaId,
        GachaConstants.GachaCategory category,
        uint gachaContentId,
        uint gachaPriceId,
        uint groupId,
        uint priority,
        string? buttonText,
        string? name,
        string? notes,
        DateTime? openAt,
        DateTime? closeAt)
    {
        public uint GachaId { get; } = gachaId;
        public GachaConstants.GachaCategory Category { get; } = category;

        /// <summary>The pool that it draws from.</summary>
        public uint GachaContentId { get; } = gachaContentId;

        public uint GachaPriceId { get; } = gachaPriceId;

        /// <summary>The draws of one group are shown as one entry.</summary>
        public uint GroupId { get; } = groupId;

        public uint Priority { get; } = priority;
        public string? ButtonText { get; } = buttonText;
        public string? Name { get; } = name;
        public string? Notes { get; } = notes;
        public DateTime? OpenAt { get; } = openAt;
        public DateTime? CloseAt { get; } = closeAt;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
