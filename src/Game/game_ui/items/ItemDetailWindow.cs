/*
 * Shows one item and leads on to buying or selling it. The opener calls Set, and SetBuyMaxAmount
 * where buying is offered, before Prepare runs; Prepare attaches the handlers once and then fills
 * the view from itemId and buttonOption. A trade window opened from here is awaited, and this
 * window closes too if a trade was made. Storage updates for the shown item fill the view again
 * while it exists.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.ItemTrade;

namespace Orbelin.Client.Module.Window.ItemDetail;

/// <summary>An item and how many the player has, with a way to buy or sell it where the opener offers one.</summary>
public sealed partial class ItemDetailWindow : WindowBase
{
    private ThumbnailView thumbnailView = null!;
    private UIText nameText = null!;
    private EngineObject numRoot = null!;
    private UIText numText = null!;
    private UIButton buyButton = null!;
    private UIButton sellButton = null!;
    private UIButton closeButton = null!;
    private Template<ItemBuyWindow> buyWindowTemplate = null!;
    private Template<ItemSellWindow> sellWindowTemplate = null!;
    private uint itemId;
    private ButtonOption buttonOption;
    /// <summary>
    /// Stays 0 until SetBuyMaxAmount is called, and with 0 the buy window has nothing to offer.
    /// </summary>
    private uint buyMaxAmount;
    private bool initialized;

    public enum ButtonOption
    {
        None = 0,
        Buy = 1,
        Sell = 2,
    }

    public void Set(uint itemId, ButtonOption buttonOption) =>
        (this.itemId, this.buttonOption) = (itemId, buttonOption);

    public void SetBuyMaxAmount(uint buyMaxAmount) => this.buyMaxAmount = buyMaxAmount;

    protected override Task Prepare()
    {
        Initialize();
        return UpdateContents();
    }

    /// <summary>
    /// The flag keeps a second Prepare from attaching the handlers again, which would open two
    /// trade windows at one click.
    /// </summary>
    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        UserStorageModel.Instance.OnUpdateAsObservable()
            .Subscribe(update => OnUpdateStorage(update.Item1, update.Item2)).AddTo(this);
        buyButton.OnClick(OpenBuyWindow);
        sellButton.OnClick(OpenSellWindow);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    public async Task OpenBuyWindow()
    {
        var window = await buyWindowTemplate.OpenAndWait(opening => opening.Set(itemId, buyMaxAmount));
        if (window.Buy)
        {
            Close(blockInput: true).Forget(this);
        }
    }

    public async Task OpenSellWindow()
    {
        // Null sets no limit beyond the amount held.
        var window = await sellWindowTemplate.OpenAndWait(opening => opening.Set(itemId, maxAmount: null));
        if (window.Sell)
        {
            Close(blockInput: true).Forget(this);
        }
    }

    public async Task UpdateContents()
    {
        var record = ItemMaster.GetRecordByItemId(itemId).OrThrow();
        nameText.text = TextData.Get(record.Name);
        var owned = UserContentsManager.Instance.GetNum(record.ContentType, itemId);
        // Blueprints show no count, so their number is neither written nor visible.
        var counted = record.ContentType != ContentType.Blueprint;
        if (counted)
        {
            numText.text = TextData.Format(TextData.Window.ItemDetailWindow_ItemNumFormat, owned);
        }

        numRoot.SetActive(counted);

        // This one is the detail window: its picture opens no other.
        var picture = await thumbnailView.SetItem(itemId);
        picture.SetDetail(false);

        buyButton.Owner.SetActive(buttonOption == ButtonOption.Buy && record.BuyPrice != null);
        // Selling also needs at least one owned, because ItemSellWindow.Set reads the stored entry
        // and relies on its being there.
        sellButton.Owner.SetActive(buttonOption == ButtonOption.Sell && record.SellPrice != null && owned > 0);
    }

    private void OnUpdateStorage(ContentType contentType, uint contentId)
    {
        // Id and type must both match. The id is compared first, which spares the master lookup
        // for updates of other ids.
        if (contentId == itemId && contentType == ItemMaster.GetRecordByItemId(itemId).OrThrow().ContentType)
        {
            UpdateContents().Forget(this);
        }
    }
}
