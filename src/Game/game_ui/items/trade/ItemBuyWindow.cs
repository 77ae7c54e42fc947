/*
 * Trades gold for an item on top of the shared trade window. Set works out the price and the
 * largest amount and passes them to Offer. The accept button runs RequestItemBuy, which asks for
 * confirmation, buys TradeAmount through the storage model and lets CompleteTrade close the
 * window.
 */
using Modules.TextData;
using Orbelin.Client.Model;

namespace Orbelin.Client.Module.Window.ItemTrade;

public sealed class ItemBuyWindow : ItemTradeWindow
{
    public static readonly Template<ItemBuyWindow> Template = new(window => window.Build(
        TextData.Window.ItemBuyWindow_Title,
        TextData.Window.ItemBuyWindow_HasCountLabel,
        TextData.Window.ItemBuyWindow_BuyPriceLabel,
        TextData.Common.Buy));

    /// <summary>Whether something was bought since the window opened.</summary>
    public bool Buy => Traded;

    protected override TextData.Window Message => TextData.Window.ItemBuyWindow_Message;

    protected override Func<Task> AcceptAction => RequestItemBuy;

    /// <summary>Offers as many as the player's gold pays for, up to the maximum.</summary>
    public void Set(uint itemId, uint maxAmount)
    {
        var buyPrice = TradeModel.Instance.GetBuyPrice(itemId);
        // A price of 0 would divide by zero, so only the maximum limits a free item. Otherwise
        // whole units count: 250 gold at a price of 100 pays for 2.
        var affordable = buyPrice == 0 ? maxAmount : UserResourceModel.Instance.Gold / buyPrice;
        Offer(itemId, buyPrice, GetStorageItem(itemId)?.Num ?? 0, Math.Min(maxAmount, affordable));
    }

    public async Task RequestItemBuy()
    {
        if (!await OpenBuyConfirmDialog())
        {
            return;
        }

        UserStorageModel.Instance.Buy(Item.ContentType, Item.ItemId, TradeAmount);
        CompleteTrade();
    }

    public Task<bool> OpenBuyConfirmDialog() => OpenConfirmDialog(TextData.Window.ItemBuyWindow_BuyConfirmMessage);
}
