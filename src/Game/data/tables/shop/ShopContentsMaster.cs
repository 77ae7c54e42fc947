using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What a product grants.</summary>
public sealed class ShopContentsMaster
    : Master<(uint, uint), ShopContentsMaster, ShopContentsMaster.Container, ShopContentsMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByShopIdCache = null!;

    public static IReadOnlyList<Record> GetRecordsByShopId(uint shopId) =>
        Instance.recordsByShopIdCache.GetValueOrDefault(shopId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByShopIdCache = Group(record => record.ShopId, record => record.SortOrder);

    protected override (uint, uint) GetRecordKey(Record record) => (record.ShopId, record.SortOrder);

    [MessagePackObject(true)]
    public sealed class Record(
        uint shopId,
        uint sortOrder,
        ContentType contentType,
        uint contentId,
        uint amount)
    {
        public uint ShopId { get; } = shopId;
        public uint SortOrder { get; } = sortOrder;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;
        public uint Amount { get; } = amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
