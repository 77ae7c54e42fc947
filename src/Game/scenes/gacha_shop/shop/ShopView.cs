/*
 * Fills the shop page and answers purchases. Initialize subscribes to the shop, the attention
 * marks and the tab; Prepare sets up the navigator, the badges and the shelf, and OnTransition
 * plays the entrance that Prepare made ready. A tab change rebuilds the shelf without keeping the
 * scroll position, while a purchase keeps it and then opens a result dialog. For a blueprint box,
 * the id left in unlockBlueprintId decides what that dialog names.
 */
using Constants;
using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.CraftConstants;
using static Constants.ShopConstants;

namespace Orbelin.Client.Scene.Shop;

/// <summary>The shelves of the shown tab, the navigator, and what a purchase brought.</summary>
public sealed partial class ShopView : ViewBase<ShopViewModel>
{
    private ShopTabView tabView = null!;
    private ShopListView shopListView = null!;
    private EngineObject emptyObject = null!;
    private NaviCharacterController naviCharacterController = null!;
    /// <summary>
    /// Null until the first UpdateShopList has loaded the atlas, then reused by later ones.
    /// </summary>
    private SpriteAtlasCache? shopIconAtlasCache;

    // Set by the shop model inside a box's purchase, before it tells of the purchase itself.
    private uint? unlockBlueprintId;

    internal ShopTabView TabView => tabView;

    internal NaviCharacterController NaviCharacterController => naviCharacterController;

    public Task Initialize()
    {
        UserShopModel.Instance.OnBuyShopContentAsObservable()
            .Subscribe(shopId => OnBuyShopContent(shopId).Forget(this))
            .AddTo(this);
        // Only remembers the id; the dialog waits for OnBuyShopContent, which first refreshes the
        // shelf.
        UserShopModel.Instance.OnBlueprintUnlockAsObservable()
            .Subscribe(blueprintId => unlockBlueprintId = blueprintId)
            .AddTo(this);
        UserAttentionModel.Instance.OnUpdateAttentionAsObservable().Subscribe(_ => UpdateShopTabBadge()).AddTo(this);
        ViewModel.OnTabChangeAsObservable()
            .Subscribe(_ => UpdateShopListContents(keepScrollPosition: false).Forget(this))
            .AddTo(this);
        tabView.Initialize();
        return Task.CompletedTask;
    }

    public async Task Prepare()
    {
        naviCharacterController.Owner.SetActive(true);
        naviCharacterController.Setup(GuildStaffConstants.TalkCategory.Shop);
        UpdateShopTabBadge();
        await Task.WhenAll(UpdateShopListContents(keepScrollPosition: false), naviCharacterController.Load());
        // TabInitialize raises no tab event, so the buttons have to be brought in line with the
        // tab here.
        tabView.SetTab(ViewModel.Tab);
        naviCharacterController.Talk();
        // Follows the list update, so that the rows of this visit are the ones made ready for the
        // entrance.
        shopListView.PrepareEnterAnimation();
    }

    public void OnTransition() => shopListView.PlayEnterAnimation().Forget(this);

    public Task UpdateShopListContents(bool keepScrollPosition)
    {
        var contents = ShopViewModel.OpenShopContentsIds(ViewModel.Tab).Select(shopId => new ShopListInfo(shopId));
        // Runs the query once, so the emptiness check and the list see the same products.
        var list = contents.ToArray();
        emptyObject.SetActive(list.Length == 0);
        return UpdateShopList(list, keepScrollPosition);
    }

    /// <summary>
    /// Loads the icon atlas on first use, then hands the rows their content.
    /// </summary>
    public async Task UpdateShopList(IReadOnlyList<ShopListInfo> contents, bool keepScrollPosition)
    {
        if (shopIconAtlasCache is null)
        {
            var atlas = await ExternalAsset.LoadAsset<SpriteAtlas>(ShopIconAtlasLoadPath, autoUnload: true);
            shopIconAtlasCache = new SpriteAtlasCache(atlas).AddTo(this);
        }

        // Has to come before UpdateContents: a row takes the icon cache when it is created, and
        // would otherwise be created without one.
        shopListView.Setup(shopIconAtlasCache);
        shopListView.SetContents(contents);
        await shopListView.UpdateContents(keepScrollPosition);
    }

    /// <summary>
    /// Lights a tab's badge when at least one product on sale there is still marked new. Both tabs
    /// are checked, not only the shown one, so the player sees news on the other shelf.
    /// </summary>
    public void UpdateShopTabBadge()
    {
        foreach (var tab in (ReadOnlySpan<ShopTab>)[ShopTab.Normal, ShopTab.Blueprint])
        {
            tabView.SetBadge(tab, false);
            tabView.SetBadge(
                tab,
                ShopViewModel.OpenShopContentsIds(tab).Any(UserAttentionModel.Instance.HasNewShopProductAttention));
        }
    }

    public Task OpenBuyResultDialog(ShopMaster.Record record) => CommonDialog.Tell(
        TextData.Get(TextData.Shop.BuyDialog_Title),
        TextData.Format(TextData.Shop.BuyResultDialog_Message, TextData.Get(record.Name)),
        isGlobal: false);

    /// <summary>Names the equipment that the blueprint lets the player make.</summary>
    public Task OpenUnlockBlueprintDialog(uint blueprintId)
    {
        // Finds the recipe that this blueprint unlocks, and through its ContentId the equipment to
        // name. With no recipe the name is null and the message empty; a recipe whose equipment
        // has no record throws.
        var recipe = CraftMaster.GetAllRecords().FirstOrDefault(craft => craft.BlueprintId == blueprintId);
        var name = recipe is null
            ? null
            : TextData.Get(EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId).OrThrow().Name);
        var message = recipe?.Category switch
        {
            CraftCategory.Weapon => TextData.Format(TextData.Shop.UnlockWeaponBlueprintDialog_Message, name),
            CraftCategory.Armor => TextData.Format(TextData.Shop.UnlockAmmorBlueprintDialog_Message, name),
            _ => "",
        };
        return CommonDialog.Tell(TextData.Get(TextData.Shop.BuyDialog_Title), message, isGlobal: false);
    }

    /// <summary>
    /// Refreshes the shelf before any dialog opens, so the remaining counts behind it are already
    /// the new ones. An unknown shop id still gets the refresh, and throws only afterwards. A
    /// blueprint box opens the unlock dialog if an id was remembered, and no dialog if none was;
    /// other products open the plain result.
    /// </summary>
    public async Task OnBuyShopContent(uint shopId)
    {
        var found = ShopMaster.GetRecordByShopId(shopId);
        await UpdateShopListContents(keepScrollPosition: true);
        var record = found.OrThrow($"ShopMaster.GetRecordByShopId({shopId})");
        if (record.PackageType != ShopPackageType.BlueprintBox)
        {
            await OpenBuyResultDialog(record);
        }
        else if (unlockBlueprintId is { } blueprintId)
        {
            await OpenUnlockBlueprintDialog(blueprintId);
        }

        // Cleared once handled, so that a later box cannot announce this blueprint again.
        unlockBlueprintId = null;
    }
}
