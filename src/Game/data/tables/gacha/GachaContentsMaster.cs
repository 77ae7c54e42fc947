/*
 * Holds the entries of each pool, with a weight and the content that each entry gives. GachaMaster
 * rows name a pool by GachaContentId, and OnSetup groups the entries by that id so that a whole
 * pool is fetched at once. Several draws may point to one pool.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The weighted pools of the draws.</summary>
public sealed class GachaContentsMaster
    : Master<uint, GachaContentsMaster, GachaContentsMaster.Container, GachaContentsMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByGachaContentIdCache = null!;

    /// <summary>
    /// An unknown pool gives an empty array, so check for entries before picking one.
    /// </summary>
    public static Record[] GetRecordsByGachaContentId(uint gachaContentId) =>
        Instance.recordsByGachaContentIdCache.GetValueOrDefault(gachaContentId) ?? new Record[0];

    protected override void OnSetup() => recordsByGachaContentIdCache = Group(record => record.GachaContentId);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        uint GachaContentId,
        uint Weight,
        ContentType ContentType,
        uint ContentId,
        uint? Amount,
        uint? PickupOrder)
    {
        public uint Id { get; } = Id;
        public uint GachaContentId { get; } = GachaContentId;
        /// <summary>
        /// Relative to the other entries of the pool: a weight of 30 in a pool that totals 120
        /// stands for 25 percent.
        /// </summary>
        public uint Weight { get; } = Weight;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;

        /// <summary>Required for crystals, gold, tickets and materials; a character's is not read.</summary>
        public uint? Amount { get; } = Amount;

        /// <summary>Set on a featured character.</summary>
        public uint? PickupOrder { get; } = PickupOrder;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
