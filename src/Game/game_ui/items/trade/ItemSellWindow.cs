/*
 * Trades held items for gold on top of the shared trade window. Set limits the offer to the stock
 * and passes it to Offer. The accept button runs RequestItemSell, which sells TradeAmount after a
 * yes and leaves the window open and the stock untouched after a no.
 */
using Modules.TextData;
using Orbelin.Client.Model;

namespace Orbelin.Client.Module.Window.ItemTrade;

public sealed class ItemSellWindow : ItemTradeWindow
{
    public static readonly Template<ItemSellWindow> Template = new(window => window.Build(
        TextData.Window.ItemSellWindow_Title,
        TextData.Window.ItemSellWindow_HasCountLabel,
        TextData.Window.ItemSellWindow_SellPriceLabel,
        TextData.Common.Sell));

    /// <summary>Whether something was sold since the window opened.</summary>
    public bool Sell => Traded;

    protected override TextData.Window Message => TextData.Window.ItemSellWindow_Message;

    protected override Func<Task> AcceptAction => RequestItemSell;

    /// <summary>Offers as many as the player holds, up to the maximum.</summary>
    /// <remarks>Only for an item that the storage holds.</remarks>
    public void Set(uint itemId, uint? maxAmount)
    {
        var held = GetStorageItem(itemId)!.Num;
        var sellPrice = TradeModel.Instance.GetSellPrice(itemId);
        // A null maximum becomes the largest uint, so the stock decides: with 7 held, null offers
        // 7 and a maximum of 5 offers 5.
        Offer(itemId, sellPrice, held, Math.Min(held, maxAmount ?? uint.MaxValue));
    }

    public async Task RequestItemSell()
    {
        if (!await OpenSellConfirmDialog())
        {
            return;
        }

        // Looked up after the answer, so that type and id come from the entry stored at that
        // moment.
        var stored = GetStorageItem(Item.ItemId)!;
        UserStorageModel.Instance.Sell(stored.ContentType, stored.ContentId, TradeAmount);
        CompleteTrade();
    }

    public Task<bool> OpenSellConfirmDialog() =>
        OpenConfirmDialog(TextData.Window.ItemSellWindow_SellConfirmMessage);
}
