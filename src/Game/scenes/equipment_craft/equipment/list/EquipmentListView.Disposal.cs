/*
 * Sells or crystallizes the piece selected in the list. Both ways start from the selected id, let
 * the player confirm, and then take the piece out of the list while a dialog reports the outcome.
 * Selling uses a plain question, whereas crystallizing leaves the confirmation and the change
 * itself to its own window.
 */
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Equipment;

// Parting with the selected piece.
public sealed partial class EquipmentListView
{
    public static Task OpenEquipmentSellResultDialog(string? equipmentName) => CommonDialog.Tell(
        TextData.Get(TextData.Equipment.EquipmentSellResultDialog_Title),
        TextData.Format(TextData.Equipment.EquipmentSellResultDialog_Message, equipmentName),
        isGlobal: false);

    public static Task OpenArtifactCrystallizeResultDialog(string? equipmentName, ContentData aquireData) =>
        CommonDialog.Tell(
            TextData.Get(TextData.Equipment.CrystallizeResultWindow_Title),
            TextData.Format(TextData.Equipment.CrystallizeResultWindow_Message, equipmentName, aquireData.Amount),
            isGlobal: false);

    public async Task OpenEquipmentSellConfirmDialog()
    {
        // Ends quietly when nothing is selected or the model gives no price for the piece.
        if (ViewModel.SelectionUserEquipmentId is not { } id || Equipments.GetEquipmentSellGold(id) is not { } price)
        {
            return;
        }

        // Taken while the piece is still owned, since the result dialog names it after the sale.
        var name = Equipments.GetEquipment(id)!.GetName();
        var confirmed = await CommonDialog.Ask(
            TextData.Get(TextData.Equipment.EquipmentSellConfirmDialog_Title),
            TextData.Format(TextData.Equipment.EquipmentSellConfirmDialog_Message, name, price),
            accept: TextData.Get(TextData.Common.Sell),
            reject: TextData.Get(TextData.Common.Cancel));
        // The sale is tried only after a yes; if it returns false, the list stays and no result is
        // shown.
        if (confirmed && Equipments.SellEquipment(id))
        {
            // Runs both at once, so the list updates while the message is still open.
            await Task.WhenAll(LoseEquipmentUpdateScrollView(id), OpenEquipmentSellResultDialog(name));
        }
    }

    public async Task OpenArtifactCrystallizeWindow()
    {
        if (ViewModel.SelectionUserEquipmentId is not { } id)
        {
            return;
        }

        // Creates the window on first use and keeps it in the field for later openings.
        var window = crystallizeWindowTemplate.Kept(ref crystallizeWindow);
        var name = Equipments.GetEquipment(id)!.GetName();
        // Must be set before opening, because the window's Prepare reads it.
        window.userEquipmentId = id;
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        // Null means the window was closed without crystallizing, so the list keeps the piece.
        if (window.Result is { } result)
        {
            await Task.WhenAll(LoseEquipmentUpdateScrollView(id), OpenArtifactCrystallizeResultDialog(name, result));
        }
    }
}
