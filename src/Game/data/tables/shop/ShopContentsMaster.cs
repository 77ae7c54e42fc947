/*
 * Holds what each shop product contains, one row per item, and serves the rows of a product in
 * SortOrder. OnSetup builds that grouping, which GetRecordsByShopId then reads.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What a product grants.</summary>
public sealed class ShopContentsMaster
    : Master<(uint, uint), ShopContentsMaster, ShopContentsMaster.Container, ShopContentsMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByShopIdCache = null!;

    /// <summary>
    /// The list is the cached array seen through a read-only interface; a product without contents
    /// gives an empty one.
    /// </summary>
    public static IReadOnlyList<Record> GetRecordsByShopId(uint shopId) =>
        Instance.recordsByShopIdCache.GetValueOrDefault(shopId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByShopIdCache = Group(record => record.ShopId, record => record.SortOrder);

    /// <summary>
    /// SortOrder is part of the key as well as the order, so two rows of one product must not share
    /// a value.
    /// </summary>
    protected override (uint, uint) GetRecordKey(Record record) => (record.ShopId, record.SortOrder);

    [MessagePackObject(true)]
    public sealed class Record(
        uint ShopId,
        uint SortOrder,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public uint ShopId { get; } = ShopId;
        public uint SortOrder { get; } = SortOrder;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
