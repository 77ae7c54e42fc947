using System.Globalization;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Amount;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Module.Window.ItemTrade;

/// <summary>Chooses how many of one item to trade for gold, asks once more, and closes after the trade.</summary>
public abstract partial class ItemTradeWindow : WindowBase
{
    private UIText messageText = null!;
    private UIButton acceptButton = null!;
    private UIButton closeButton = null!;
    private AmountSelector amountSelector = null!;
    private UIText storageNumText = null!;
    private UIText priceText = null!;
    private UIText tradeGoldText = null!;
    private ItemMaster.Record item = null!;
    private uint unitPrice;
    private uint tradeAmount;
    private bool initialized;

    /// <summary>Whether a trade was made since the window opened.</summary>
    protected bool Traded { get; private set; }

    protected abstract TextData.Window Message { get; }

    /// <summary>What the accept button starts.</summary>
    protected abstract Func<Task> AcceptAction { get; }

    protected ItemMaster.Record Item => item;

    protected uint TradeAmount => tradeAmount;

    private uint TotalPrice => tradeAmount * unitPrice;

    protected static UserItemData? GetStorageItem(uint itemId) =>
        UserStorageModel.Instance.GetItem(ItemMaster.GetRecordByItemId(itemId).OrThrow().ContentType, itemId);

    protected void Offer(uint itemId, uint price, uint heldCount, ulong maxAmount)
    {
        (item, unitPrice) = (ItemMaster.GetRecordByItemId(itemId).OrThrow(), price);
        amountSelector.Set(0, 0, int.CreateSaturating(maxAmount));
        storageNumText.text = NumberCulture.Grouped(heldCount);
        // The price of one is plain digits in every language; the count and the total are grouped.
        priceText.text = price.ToString(CultureInfo.InvariantCulture);
        messageText.text = TextData.Format(Message, TextData.Get(item.Name));
    }

    protected override Task Prepare()
    {
        Initialize();
        Traded = false;
        tradeAmount = 0;
        UpdateContents();
        return Task.CompletedTask;
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        acceptButton.OnClick(AcceptAction);
        closeButton.OnClick(() => Close(blockInput: true));
        amountSelector.OnValueChangedAsObservable().Subscribe(_ => UpdateContents()).AddTo(this);
        initialized = true;
    }

    public void UpdateContents()
    {
        tradeAmount = (uint)amountSelector.Value;
        tradeGoldText.text = NumberCulture.Grouped(TotalPrice);
        acceptButton.interactable = tradeAmount != 0;
    }

    /// <summary>Asks once more, naming the item, the amount and the total. The last button let go of answers.</summary>
    protected async Task<bool> OpenConfirmDialog(TextData.Window confirmMessage)
    {
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Default,
            TextData.Get(TextData.Common.ConsumeConfirmTitle),
            TextData.Format(confirmMessage, TextData.Get(item.Name), tradeAmount, TotalPrice),
            CommonDialog.DefaultWidth, isGlobal: false)!;
        dialog.AcceptButton.text = TextData.Get(TextData.Common.Yes);
        dialog.RejectButton.text = TextData.Get(TextData.Common.No);
        var accepted = false;
        dialog.AcceptButton.OnRelease(_ => accepted = true);
        dialog.RejectButton.OnRelease(_ => accepted = false);
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
        return accepted;
    }

    /// <summary>Marks the trade done and closes; one opening trades once.</summary>
    protected void CompleteTrade()
    {
        Traded = true;
        Close(blockInput: true).Forget(this);
    }
}
