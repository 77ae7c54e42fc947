/*
 * Shows the dialogs that go with spending content: one asks for consent, the other tells the
 * player that too little is held. Both go through GetConsumeMessage, which throws for other
 * content types, and take the item's name from the item master. Neither spends anything or checks
 * what is held.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

// Both dialogs serve crystals, gold, consumables and tickets only.
public sealed partial class UserContentsManager
{
    /// <summary>Asks whether to spend the amount. Any way of closing the dialog but "Yes" is a no.</summary>
    public async Task<bool> ConfirmConsume(string? message, ContentType contentType, uint contentId, uint amount)
    {
        var body = TextData.Format(GetConsumeMessage(contentType), amount, GetItemName(contentId), message);
        return await CommonDialog.Ask(TextData.Get(TextData.Common.ConsumeConfirmTitle), body);
    }

    public async Task OpenNotEnoughDialog(ContentType contentType, uint contentId)
    {
        // The message isn't used. The call is made for its exception, which stops an unsupported
        // type before a dialog is created.
        _ = GetConsumeMessage(contentType);
        var body = TextData.Format(TextData.Common.NotEnoughMessage, GetItemName(contentId));
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Reject, TextData.Get(TextData.Common.NotEnoughTitle), body,
            CommonDialog.DefaultWidth, isGlobal: false)!;
        dialog.RejectButton.text = TextData.Get(TextData.Common.Close);
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        // Waits on the dialog after it has opened, so the caller goes on only when the wait is
        // over.
        await dialog.Wait();
    }

    private static TextData.Common GetConsumeMessage(ContentType contentType) => contentType switch
    {
        ContentType.Crystal => TextData.Common.ConsumeCrystalMessage,
        ContentType.Gold => TextData.Common.ConsumeGoldMessage,
        ContentType.Consumable => TextData.Common.ConsumeItemMessage,
        ContentType.Ticket => TextData.Common.ConsumeTicketMessage,
        _ => throw new NotImplementedException(NotSupport(contentType)),
    };

    /// <summary>
    /// The content id is used as an item id, and an id without a record throws.
    /// </summary>
    private static string? GetItemName(uint itemId) =>
        TextData.Get(ItemMaster.GetRecordByItemId(itemId).OrThrow().Name);
}
