/*
 * Describes each draw and joins the other draw tables. GachaContentId leads to the pool in
 * GachaContentsMaster, GachaPriceId to the cost in GachaPriceMaster, and GachaId to the weekday
 * rows in GachaConditionMaster. Draws are read one by one by id, or by group through the cache
 * that OnSetup fills.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The draws on offer.</summary>
public sealed class GachaMaster : Master<uint, GachaMaster, GachaMaster.Container, GachaMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByGroupIdCache = null!;

    public static Record? GetRecordByGachaId(uint gachaId) => GetRecord(gachaId);

    /// <summary>
    /// Returns the cached array behind a read-only interface, without copying it; an unknown group
    /// gives an empty list.
    /// </summary>
    public static IReadOnlyList<Record> GetRecordsByGroupId(uint groupId) =>
        Instance.recordsByGroupIdCache.GetValueOrDefault(groupId) ?? new Record[0];

    /// <summary>
    /// Priority is the second selector for Group and plays no part in the key, so two draws of a
    /// group may share a value.
    /// </summary>
    protected override void OnSetup() =>
        recordsByGroupIdCache = Group(record => record.GroupId, record => record.Priority);

    protected override uint GetRecordKey(Record record) => record.GachaId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint GachaId,
        GachaConstants.GachaCategory Category,
        uint GachaContentId,
        uint GachaPriceId,
        uint GroupId,
        uint Priority,
        string? ButtonText,
        string? Name,
        string? Notes,
        DateTime? OpenAt,
        DateTime? CloseAt)
    {
        public uint GachaId { get; } = GachaId;
        public GachaConstants.GachaCategory Category { get; } = Category;

        /// <summary>The pool that it draws from.</summary>
        public uint GachaContentId { get; } = GachaContentId;

        public uint GachaPriceId { get; } = GachaPriceId;

        /// <summary>The draws of one group are shown as one entry.</summary>
        public uint GroupId { get; } = GroupId;

        public uint Priority { get; } = Priority;
        public string? ButtonText { get; } = ButtonText;
        public string? Name { get; } = Name;
        public string? Notes { get; } = Notes;
        /// <summary>
        /// Null means that no opening time is set. Comparing a date with null gives false, so an
        /// open-ended period needs its own test, as does CloseAt.
        /// </summary>
        public DateTime? OpenAt { get; } = OpenAt;
        public DateTime? CloseAt { get; } = CloseAt;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
