/*
 * Holds the shop's products, with their tab, price, stock and sale period, and looks them up by
 * shop id through the base table. It keeps no grouping of its own, so a caller that lists a tab
 * has to filter by ShopTab and sort by SortOrder itself. What a product grants and what it
 * requires are in ShopContentsMaster and ShopConditionMaster, under the same shop id.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The shop's products.</summary>
public sealed class ShopMaster : Master<uint, ShopMaster, ShopMaster.Container, ShopMaster.Record>
{
    /// <summary>
    /// Nothing here looks at StartAt or EndAt, so a caller must compare the period with the current
    /// time itself.
    /// </summary>
    public static Record? GetRecordByShopId(uint shopId) => GetRecord(shopId);

    protected override uint GetRecordKey(Record record) => record.ShopId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint ShopId,
        string? Name,
        string? Description,
        ShopConstants.ShopTab ShopTab,
        uint SortOrder,
        uint? Stock,
        ShopConstants.ReStockType? ReStockType,
        ShopConstants.ShopPackageType? PackageType,
        ContentType PriceContentType,
        uint PriceContentId,
        uint PriceAmount,
        string? BgName,
        string? IconName,
        bool Glow,
        DateTime? StartAt,
        DateTime? EndAt)
    {
        public uint ShopId { get; } = ShopId;
        public string? Name { get; } = Name;
        public string? Description { get; } = Description;
        public ShopConstants.ShopTab ShopTab { get; } = ShopTab;
        public uint SortOrder { get; } = SortOrder;

        /// <summary>How often it can be bought; without limit when missing.</summary>
        public uint? Stock { get; } = Stock;

        public ShopConstants.ReStockType? ReStockType { get; } = ReStockType;

        /// <summary>A product without it grants all of its contents.</summary>
        public ShopConstants.ShopPackageType? PackageType { get; } = PackageType;

        /// <summary>
        /// The price is read from three columns together: the type and id name what is paid, and
        /// PriceAmount says how much of it.
        /// </summary>
        public ContentType PriceContentType { get; } = PriceContentType;
        public uint PriceContentId { get; } = PriceContentId;
        public uint PriceAmount { get; } = PriceAmount;
        public string? BgName { get; } = BgName;
        public string? IconName { get; } = IconName;
        public bool Glow { get; } = Glow;
        public DateTime? StartAt { get; } = StartAt;
        public DateTime? EndAt { get; } = EndAt;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
