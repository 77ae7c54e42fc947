/*
 * The storage's trading side, which checks a request, hands it to TradeModel for the price and the
 * exchange, and counts successful material trades towards missions and staff. The overloads that
 * take a list pass each entry to the single-item methods through TradeEach.
 */
using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using static Constants.GuildStaffConstants;
using static Constants.MissionConstants;

namespace Orbelin.Client.Model;

public sealed partial class UserStorageModel
{
    /// <summary>Buys for gold. Without a price, or without the gold, nothing happens.</summary>
    public void Buy(ContentType contentType, uint contentId, uint num)
    {
        CheckContentType(contentType);
        ReportUnknownItem(contentType, contentId);
        // Buy returns false when nothing was traded, so a refused purchase is not counted.
        if (TradeModel.Instance.Buy([new(contentType, contentId, num)]) && contentType == ContentType.Material)
        {
            CountTrade(MissionType.BuyMaterial, UnlockType.BuyMaterial, num);
        }
    }

    public void Buy(IEnumerable<ContentData> contents) => TradeEach(contents, Buy);

    /// <summary>Sells for gold. Without a price, or without any stock, nothing happens.</summary>
    public void Sell(ContentType contentType, uint contentId, uint num)
    {
        var stock = GetNum(contentType, contentId);
        if (stock == 0)
        {
            return;
        }

        // An empty stock is passed over quietly above, but asking for more than a stock that
        // exists throws: selling 5 from 3 is an error, selling 5 from 0 is not.
        if (stock < num)
        {
            throw new Exception(
                "Not enough items in stock.\n" +
                $"ContentType:{contentType}\ncontentId:{contentId}\nstock:{stock}\nsell:{num}");
        }

        ReportUnknownItem(contentType, contentId);
        if (TradeModel.Instance.Sell([new(contentType, contentId, num)]) && contentType == ContentType.Material)
        {
            CountTrade(MissionType.SellMaterial, UnlockType.SellMaterial, num);
        }
    }

    public void Sell(IEnumerable<ContentData> contents) => TradeEach(contents, Sell);

    /// <summary>
    /// Each entry is a trade of its own, so one refused for lack of gold does not stop those after
    /// it. Entries without an amount are skipped.
    /// </summary>
    private static void TradeEach(IEnumerable<ContentData> contents, Action<ContentType, uint, uint> trade)
    {
        foreach (var content in contents)
        {
            if (content.Amount is { } amount)
            {
                trade(content.ContentType, content.ContentId, amount);
            }
        }
    }

    private static void ReportUnknownItem(ContentType contentType, uint contentId)
    {
        // A missing record compares as null and so fails the same test as a wrong type. This only
        // logs; an item without a record is then refused by TradeModel, as its price is 0.
        if (ItemMaster.Instance.GetRecord(contentId)?.ContentType != contentType)
        {
            Debug.LogError($"Item record not found.\nContentType:{contentType} ContentId:{contentId}");
        }
    }

    private static void CountTrade(MissionType mission, UnlockType unlock, uint num)
    {
        UserMissionModel.Instance.UpdateProgress(mission, num);
        // The staff counter takes an int, so a count of 3,000,000,000 is passed as 2,147,483,647
        // instead of turning negative.
        GuildStaffModel.Instance.UpdateUnlockProgress(unlock, int.CreateSaturating(num));
    }
}
