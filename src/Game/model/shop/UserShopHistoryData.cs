/*
 * Counts purchases in a list with one entry per product, which AddSale maintains by raising an
 * existing entry before it adds a new one. GetCount and AddSale do not look at dates, so a daily
 * product's count starts over only after UpdateData has removed its old entry.
 */
using Constants;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Data;

/// <summary>How often each product has been bought.</summary>
public sealed class UserShopHistoryData
{
    public List<SalesHistoryData> SalesHistory { get; private init; } = [];

    /// <summary>
    /// Makes new entries, so later sales do not alter the loaded save data until ToSaveData writes
    /// them out.
    /// </summary>
    public static UserShopHistoryData FromSaveData(ShopSaveData data) => new()
    {
        SalesHistory =
        [
            .. data.SalesHistory.Select(sale =>
                new SalesHistoryData { ShopId = sale.ShopId, Count = sale.Count, CreateAt = sale.CreateAt }),
        ],
    };

    public ShopSaveData ToSaveData() => new()
    {
        SalesHistory =
        [
            .. SalesHistory.Select(sale => new ShopSaveData.SalesHistorySaveData
            {
                ShopId = sale.ShopId,
                Count = sale.Count,
                CreateAt = sale.CreateAt,
            }),
        ],
    };

    internal uint GetCount(uint shopId) => Find(shopId)?.Count ?? 0;

    internal void AddSale(uint shopId)
    {
        if (Find(shopId) is { } sale)
        {
            // The date stays that of the first purchase. A daily product bought at 9:00 and again
            // at 20:00 has one entry with a count of 2, dated 9:00.
            sale.Count++;
        }
        else
        {
            SalesHistory.Add(new() { ShopId = shopId, Count = 1, CreateAt = SystemModel.Instance.CurrentUnixTime });
        }
    }

    /// <summary>Forgets the products that are gone, and earlier days' sales of those that are restocked.</summary>
    public void UpdateData() => SalesHistory.RemoveAll(sale =>
        ShopMaster.Instance.GetRecord(sale.ShopId) is not { } product
        || (product.ReStockType == ShopConstants.ReStockType.Daily && !SystemModel.Instance.IsToday(sale.CreateAt)));

    private SalesHistoryData? Find(uint shopId) => SalesHistory.Find(sale => sale.ShopId == shopId);

    public sealed class SalesHistoryData
    {
        public uint ShopId { get; init; }

        public uint Count { get; set; }

        /// <summary>When the first counted purchase was made.</summary>
        public ulong CreateAt { get; init; }
    }
}
