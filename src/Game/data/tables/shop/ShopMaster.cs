using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The shop's products.</summary>
public sealed class ShopMaster : Master<uint, ShopMaster, ShopMaster.Container, ShopMaster.Record>
{
    public static Record? GetRecordByShopId(uint shopId) => GetRecord(shopId);

    protected override uint GetRecordKey(Record record) => record.ShopId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint shopId,
        string? name,
        string? description,
        ShopConstants.ShopTab shopTab,
        uint sortOrder,
        uint? stock,
        ShopConstants.ReStockType? reStockType,
        ShopConstants.ShopPackageType? packageType,
        ContentType priceContentType,
        uint priceContentId,
        uint priceAmount,
        string? bgName,
        string? iconName,
        bool glow,
        DateTime? startAt,
        DateTime? endAt)
    {
        public uint ShopId { get; } = shopId;
        public string? Name { get; } = name;
        public string? Description { get; } = description;
        public ShopConstants.ShopTab ShopTab { get; } = shopTab;
        public uint SortOrder { get; } = sortOrder;

        /// <summary>How often it can be bought; without limit when missing.</summary>
        public uint? Stock { get; } = stock;

        public ShopConstants.ReStockType? ReStockType { get; } = reStockType;

        /// <summary>A product without it grants all of its contents.</summary>
        public ShopConstants.ShopPackageType? PackageType { get; } = packageType;

        public ContentType PriceContentType { get; } = priceContentType;
        public uint PriceContentId { get; } = priceContentId;
        public uint PriceAmount { get; } = priceAmount;
        public string? BgName { get; } = bgName;
        public string? IconName { get; } = iconName;
        public bool Glow { get; } = glow;
        public DateTime? StartAt { get; } = startAt;
        public DateTime? EndAt { get; } = endAt;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
