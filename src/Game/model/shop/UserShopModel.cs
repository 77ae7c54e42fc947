/*
 * Decides what the shop shows, works out prices and remaining stock, and carries out a purchase.
 * Products come from the master tables and past sales from shopHistory, which stays null until
 * OnLoadSaveData has run, so questions about stock must wait for the load. IsOpenShopContent
 * answers whether a product may be listed. Buy makes its own tests of stock, box contents and
 * funds, then grants, charges, counts the sale, saves and tells the subscribers of
 * onBuyShopContent, in that order.
 */
using Constants;
using Extensions;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Utility;
using static Constants.ShopConstants;

namespace Orbelin.Client.Model;

/// <summary>What the shop has on sale, at what price, and the purchase.</summary>
public sealed class UserShopModel : SavedModel<UserShopModel>
{
    // Made by the load hook.
    private UserShopHistoryData shopHistory = null!;
    /// <summary>
    /// Both subjects are made by the first subscription. Until then the ?.OnNext calls do nothing,
    /// and a later subscriber does not receive what went before.
    /// </summary>
    private Subject<uint>? onBuyShopContent;
    private Subject<uint>? onBlueprintUnlock;

    private UserShopModel()
        : base(SaveDataLoadPriority.Shop)
    {
    }

    /// <summary>The purchases that remain; null when there is no limit.</summary>
    public uint? GetSaleCount(uint shopId) =>
        GetProduct(shopId).Stock is { } stock ? stock - Math.Min(stock, shopHistory.GetCount(shopId)) : null;

    /// <summary>The staff's discount applies on the normal tab, whatever the currency.</summary>
    public uint GetPrice(uint shopId)
    {
        var product = GetProduct(shopId);
        var discount = product.ShopTab == ShopTab.Normal
            ? GuildStaffModel.Instance.GetAbilityValue(GuildStaffConstants.StaffAbilityType.ShopGoldPriceDown)
            : 0;
        return CalcUtility.SubtractPercentage(product.PriceAmount, discount);
    }

    /// <summary>
    /// The record is tested first, so an id without one gives false instead of the exception that
    /// GetSaleCount would raise. A product with no conditions passes, because All is true for an
    /// empty sequence.
    /// </summary>
    public bool IsOpenShopContent(uint shopId) =>
        ShopMaster.Instance.GetRecord(shopId) is { } product
        && IsInSalesPeriod(product)
        && GetSaleCount(shopId) != 0
        && (product.PackageType != ShopPackageType.BlueprintBox || GetUnownedBlueprints(shopId).Any())
        && ShopConditionMaster.GetRecordsByShopId(shopId).All(IsMet);

    /// <returns>False, with nothing changed, when the product is sold out or the price is not held.</returns>
    public bool Buy(uint shopId)
    {
        var product = GetProduct(shopId);
        var price = new ContentData(product.PriceContentType, product.PriceContentId, GetPrice(shopId));
        var isBox = product.PackageType == ShopPackageType.BlueprintBox;
        // A product without a limit has a null count, which is not equal to 0 and so passes. These
        // tests must stay ahead of the first grant, since nothing below is rolled back.
        if (GetSaleCount(shopId) == 0
            || (isBox && !GetUnownedBlueprints(shopId).Any())
            || !UserContentsManager.Instance.EnsureHeld(price))
        {
            return false;
        }

        var parameters = new Dictionary<string, object?> { ["shop_id"] = shopId };
        if (isBox)
        {
            parameters["blueprint_id"] = OpenBlueprintBox(shopId);
        }
        else
        {
            ShopContentsMaster.GetRecordsByShopId(shopId).ForEach(Grant);
        }

        // The charge and the count come before UpdateUnlockProgress because that call asks for a
        // save of its own, which should already hold both.
        UserContentsManager.Instance.Consume(price);
        shopHistory.AddSale(shopId);
        GuildStaffModel.Instance.UpdateUnlockProgress(GuildStaffConstants.UnlockType.BuyShopContents, 1);
        SaveDataManager.Save();
        onBuyShopContent?.OnNext(shopId);
        AnalyticsManager.Event("shop_buy", parameters);
        return true;
    }

    public Observable<uint> OnBuyShopContentAsObservable() => onBuyShopContent ??= new();

    /// <summary>Sends the blueprint that a box has yielded.</summary>
    public Observable<uint> OnBlueprintUnlockAsObservable() => onBlueprintUnlock ??= new();

    protected override void OnLoadSaveData(SaveData saveData)
    {
        shopHistory = UserShopHistoryData.FromSaveData(saveData.Shop);
        shopHistory.UpdateData();
    }

    // Earlier days' sales go at a load and at every save, and the daily change itself makes one.
    protected override void OnSaveSaveData(SaveData saveData)
    {
        shopHistory.UpdateData();
        saveData.Shop = shopHistory.ToSaveData();
    }

    private static ShopMaster.Record GetProduct(uint shopId) => ShopMaster.GetRecordByShopId(shopId).OrThrow();

    /// <summary>
    /// Both ends are inclusive, and a missing start or end leaves that side open.
    /// </summary>
    private static bool IsInSalesPeriod(ShopMaster.Record product)
    {
        var now = SystemModel.Instance.LocalTime;
        return (product.StartAt is not { } start || TimeUtility.ToLocalTime(start) <= now)
            && (product.EndAt is not { } end || now <= TimeUtility.ToLocalTime(end));
    }

    /// <summary>
    /// Only a quest condition can fail: it needs a quest id and at least one clear. Other condition
    /// types count as met.
    /// </summary>
    private static bool IsMet(ShopConditionMaster.Record condition) =>
        condition.ConditionType != ConditionType.UnlockQuestClear
        || (condition.Argument1 is { } questId && UserQuestModel.Instance.Get((uint)questId).ClearCount > 0);

    /// <summary>
    /// The filter is lazy, so each enumeration asks again which blueprints are owned. A box whose
    /// blueprints are all owned yields nothing, which closes it in IsOpenShopContent and stops Buy.
    /// </summary>
    private static IEnumerable<ShopContentsMaster.Record> GetUnownedBlueprints(uint shopId) => ShopContentsMaster
        .GetRecordsByShopId(shopId)
        .Where(content => !UserCraftModel.Instance.HasBlueprint(content.ContentId));

    private static void Grant(ShopContentsMaster.Record content) =>
        UserContentsManager.Instance.Add(content.ContentType, content.ContentId, content.Amount);

    /// <summary>
    /// Needs at least one unowned blueprint, which Buy has tested; the null-forgiving operator
    /// rests on that.
    /// </summary>
    private uint OpenBlueprintBox(uint shopId)
    {
        var blueprint = GetUnownedBlueprints(shopId).SampleOne()!;
        Grant(blueprint);
        UserMissionModel.Instance.UpdateProgress(MissionConstants.MissionType.BuyBluePrint, 1);
        onBlueprintUnlock?.OnNext(blueprint.ContentId);
        return blueprint.ContentId;
    }
}
