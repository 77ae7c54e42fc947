using Constants;
using Extensions;
using Modules.Cache;
using Modules.TextData;
using Modules.UI;
using Orbelin.Client.Feature.Animation;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Shop;

/// <summary>A product: its picture, what it is, how many remain, its price and the way to buy it.</summary>
public sealed partial class ShopListItemView : VirtualScrollItem<ShopListInfo>
{
    private UIImage bgImage = null!;
    private UIImage iconImage = null!;
    private UIImage priceIcon = null!;
    private UIText nameText = null!;
    private UIText descriptionText = null!;
    private UIText priceText = null!;
    private EngineObject glowObject = null!;
    private EngineObject badge = null!;
    private UIButton buyButton = null!;
    private SpriteAtlas? shopAtlas;
    private ListItemEnterAnimation enterAnimation = null!;
    private SpriteAtlasCache shopAtlasCache = null!;

    /// <summary>The list's, shared by every row.</summary>
    public SpriteAtlasCache IconSpriteCache { get; set; } = null!;

    private static UserShopModel Shop => UserShopModel.Instance;

    public override Task Initialize(CancellationToken cancelToken)
    {
        buyButton.OnClick(BuyShopContents);
        shopAtlasCache = new SpriteAtlasCache(shopAtlas, $"{typeof(ShopListItemView).FullName}-shopAtlasCache");
        return Task.CompletedTask;
    }

    public override async Task UpdateContents(ShopListInfo content, CancellationToken cancelToken)
    {
        if (ShopMaster.GetRecordByShopId(content.shopId) is { } product)
        {
            await Show(product);
        }

        enterAnimation.Skip();
    }

    public async Task BuyShopContents()
    {
        // A row that a rebuild has just let go of buys nothing.
        if (Content is not { shopId: var shopId })
        {
            return;
        }

        var product = ShopMaster.GetRecordByShopId(shopId).OrThrow();
        var price = Shop.GetPrice(shopId);
        var owned = UserContentsManager.Instance.GetNum(product.PriceContentType, product.PriceContentId);
        if (owned < price)
        {
            await UserContentsManager.Instance.OpenNotEnoughDialog(product.PriceContentType, product.PriceContentId);
            return;
        }

        // A purchase that the shop refuses has changed nothing, and is not to sound like one.
        if (await OpenBuyConfirmDialog(shopId) && Shop.Buy(shopId))
        {
            SoundPlayer.Se(Sounds.SeIds.purchase_gold).Forget();
        }
    }

    public Task<bool> OpenBuyConfirmDialog(uint shopId)
    {
        var product = ShopMaster.GetRecordByShopId(shopId).OrThrow();
        var message = TextData.Format(TextData.Shop.ConfirmBuyMessage, TextData.Get(product.Name));
        return UserContentsManager.Instance.ConfirmConsume(
            message, product.PriceContentType, product.PriceContentId, Shop.GetPrice(product.ShopId));
    }

    public void Show() => enterAnimation.Skip();

    public void PrepareEnterAnimation() => enterAnimation.Prepare();

    public Task PlayEnterAnimation() => enterAnimation.Play();

    private async Task Show(ShopMaster.Record product)
    {
        var left = Shop.GetSaleCount(product.ShopId);
        var price = Shop.GetPrice(product.ShopId);
        bgImage.sprite = shopAtlasCache.GetSprite(product.BgName);
        iconImage.sprite = IconSpriteCache.GetSprite(product.IconName);
        nameText.text = TextData.Get(product.Name);
        descriptionText.text = TextData.Get(product.Description) + "\n"
            + (left is { } count ? TextData.Format(TextData.Shop.SaleLimitMessage, count) + "\n" : "");
        glowObject.SetActive(product.Glow);
        buyButton.interactable = left != 0;

        // The price waits for its icon, and the mark stays until the row has shown it whole.
        var icon = await CommonAssetManager.Instance.GetIconSprite(product.PriceContentType, product.PriceContentId);
        priceIcon.sprite = icon;
        priceIcon.Owner.SetActive(icon != null);
        priceText.text = NumberCulture.Grouped(price);
        ShowNewMark(product.ShopId);
    }

    /// <summary>A mark is seen once: the row that shows it takes it off.</summary>
    private void ShowNewMark(uint shopId)
    {
        var isNew = UserAttentionModel.Instance.HasNewShopProductAttention(shopId);
        if (isNew)
        {
            UserAttentionModel.Instance.RemoveNewShopProductAttention(shopId);
        }

        badge.SetActive(isNew);
    }
}
