/*
 * Shows an item as a framed picture with an amount, and opens the item's detail window on a click.
 * Set looks up the rarity and resets the options, so the buy and sell setters take effect only
 * when called after it. The click handler reads those options when it runs, not when it is bound.
 * Prepare finds the picture from the stored id.
 */
using Constants;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.ItemDetail;
using static Orbelin.Client.Module.Window.ItemDetail.ItemDetailWindow;

namespace Orbelin.Client.Module.UI;

public sealed class ItemThumbnail : AmountThumbnail
{
    public const string ItemThumbnailAtlasLoadPath = "Contents/Item/Thumbnail/ItemThumbnail.spriteatlasv2";

    public static readonly Template<ItemThumbnail> Template = new(content =>
    {
        content.itemDetailWindowTemplate = ItemDetailWindow.Template;
        return content.Framed(content.AmountFigure());
    });

    private Template<ItemDetailWindow> itemDetailWindowTemplate = null!;
    private bool enableBuy;
    private bool enableSell;
    private uint buyMaxAmount;
    private IDisposable? openDetailWindowDisposable;

    public override uint Priority => 5;

    public uint? ItemId { get; private set; }

    public Rarity Rarity { get; private set; }

    /// <summary>Switches the details on, and buying and selling off. The limit of a purchase stays.</summary>
    public void Set(uint itemId)
    {
        (ItemId, Rarity) = (itemId, RecordOf(itemId).Rarity);
        SetRarity(Rarity);
        SetDetail(true);
        (enableBuy, enableSell) = (false, false);
        SetAmount(null);
    }

    public void SetRarity(Rarity rarity) => SetFrame(rarity, socket: false);

    public void SetBuyOption(bool enableBuy) => this.enableBuy = enableBuy;

    public void SetBuyMaxAmount(uint buyMaxAmount) => this.buyMaxAmount = buyMaxAmount;

    public void SetSellOption(bool enableSell) => this.enableSell = enableSell;

    /// <summary>Whether a click opens the details.</summary>
    public void SetDetail(bool enable)
    {
        // Dropping the earlier subscription first keeps one click from opening two windows when
        // Set runs again on the same thumbnail.
        openDetailWindowDisposable?.Dispose();
        openDetailWindowDisposable = enable ? OpenOnClick(OpenDetailWindow) : null;
    }

    public async Task OpenDetailWindow()
    {
        // Until Set has stored an id there is nothing to show, and the call ends without making a
        // window.
        if (ItemId is not { } itemId)
        {
            return;
        }

        var window = itemDetailWindowTemplate.Create();
        // Buying wins over selling: with both options on, the window gets ButtonOption.Buy. The
        // limit is handed over only in this branch.
        if (enableBuy)
        {
            window.Set(itemId, ButtonOption.Buy);
            window.SetBuyMaxAmount(buyMaxAmount);
        }
        else
        {
            window.Set(itemId, enableSell ? ButtonOption.Sell : ButtonOption.None);
        }

        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    /// <summary>
    /// Ends the click subscription, so the details stay shut until SetDetail(true) or Set binds the
    /// click again.
    /// </summary>
    public override void Refresh() => openDetailWindowDisposable?.Dispose();

    public override Task Prepare() =>
        ShowPicture(ItemId, id => (ItemThumbnailAtlasLoadPath, RecordOf(id).SpriteName), hidesBackground: false);

    /// <summary>
    /// Shared by Set, which needs the rarity, and Prepare, which needs the sprite name.
    /// </summary>
    internal static ItemMaster.Record RecordOf(uint itemId) => Found(ItemMaster.GetRecordByItemId(itemId), itemId);
}
