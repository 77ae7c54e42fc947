using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using static Constants.FacilityConstants;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Model;

/// <summary>Buys and sells items for gold, at prices that staff and facilities improve.</summary>
public sealed class TradeModel : Model<TradeModel>
{
    private TradeModel()
    {
    }

    /// <summary>0 for an item that cannot be bought.</summary>
    public uint GetBuyPrice(uint itemId) => CalcUtility.SubtractPercentage(
        ItemMaster.GetRecordByItemId(itemId)?.BuyPrice ?? 0,
        GetBonus(StaffAbilityType.TradeMaterialBuyPriceDown, FacilityType.Trade_BuyPriceDown));

    /// <summary>0 for an item that cannot be sold.</summary>
    public uint GetSellPrice(uint itemId) => CalcUtility.AddPercentage(
        ItemMaster.GetRecordByItemId(itemId)?.SellPrice ?? 0,
        GetBonus(StaffAbilityType.TradeMaterialSellPriceUp, FacilityType.Trade_SellPriceUp));

    public uint CalcTotalBuyGold(IEnumerable<ContentData> contents) => CalcTotal(contents, GetBuyPrice);

    public uint CalcTotalSellGold(IEnumerable<ContentData> contents) => CalcTotal(contents, GetSellPrice);

    /// <returns>False, with nothing changed, when there is no price or too little gold.</returns>
    public bool Buy(IEnumerable<ContentData> contents)
    {
        ContentData[] goods = [.. contents];
        var total = CalcTotalBuyGold(goods);
        if (total == 0 || UserResourceModel.Instance.Gold < total)
        {
            return false;
        }

        UserResourceModel.Instance.Consume(ContentType.Gold, total);
        foreach (var content in goods)
        {
            UserContentsManager.Instance.Add(content);
        }

        return true;
    }

    /// <returns>False, with nothing changed, when there is no price or the items are not held.</returns>
    public bool Sell(IEnumerable<ContentData> contents)
    {
        ContentData[] goods = [.. contents];
        var total = CalcTotalSellGold(goods);
        if (total == 0 || !UserContentsManager.Instance.EnsureHeld(goods))
        {
            return false;
        }

        UserResourceModel.Instance.Add(ContentType.Gold, total);
        UserContentsManager.Instance.Consume(goods);
        return true;
    }

    private static uint GetBonus(StaffAbilityType ability, FacilityType facility) =>
        GuildStaffModel.Instance.GetAbilityValue(ability)
        + (uint)UserFacilityModel.Instance.GetFacilityStatusValue(facility);

    private static uint CalcTotal(IEnumerable<ContentData> contents, Func<uint, uint> getPrice) => contents
        .Where(content => content.Amount != null && content.ContentType.IsItem())
        .Aggregate(0u, (total, content) => total + (getPrice(content.ContentId) * content.Amount!.Value));
}
