/*
 * Runs one craft from tap to result. CraftExecute first has the price covered and the player's
 * consent, and only then spends anything through UserCraftModel.Craft. It then refreshes the
 * attention flag, the view model and the craftable ids, replays the detail panel beside the hammer
 * animation, and opens a result dialog that depends on the product type. The unique id returned by
 * Craft travels only to the equipment dialog, while the item dialog relies on the name that
 * SetDetail left in craftTargetName.
 */
using Constants;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Forge;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftDetailView
{
    /// <summary>
    /// Called by the craft button. Nothing has been consumed until the Craft call, so leaving
    /// before it changes nothing there.
    /// </summary>
    public async Task CraftExecute()
    {
        // Copied once, because SetDetail can change CraftId while a dialog is awaited, and every
        // later step must concern the same recipe.
        var craftId = CraftId;
        var price = ForgePrice.OfCraft(craftId);
        var covered = await price.Cover(
            OpenCraftNotEnoughCostDialog, missing => OpenCraftNotEnoughMaterialDialog(price, missing));
        // The confirmation is asked only when the price is covered; a refusal at either step ends
        // the craft.
        if (!covered || !await OpenCraftConfirmDialog())
        {
            return;
        }

        var userEquipmentId = UserCraftModel.Instance.Craft(craftId);

        // The first recipe is shown without a tap; once it has been crafted it is new to nobody.
        UserAttentionModel.Instance.RemoveNewCraftAttention(craftId);
        // Comes after the attention flag is cleared, because list rows redraw their new tag from
        // that flag when a craft is reported.
        ViewModel.Created(craftId);
        UserCraftModel.Instance.BuildCraftableIds();
        using (new BlockInput())
        {
            // Input stays blocked until both the refreshed panel and the animation are done, so
            // the result never opens over a half-played hammer blow.
            await Task.WhenAll(SetDetail(craftId), craftAnimation.Play());
        }

        await OpenCraftResultDialog(craftId, userEquipmentId);
    }

    private static Task OpenCraftNotEnoughCostDialog() =>
        UserContentsManager.Instance.OpenNotEnoughDialog(ContentType.Gold, ItemConstants.GoldId);

    private static Task<bool> OpenCraftNotEnoughMaterialDialog(ForgePrice price, ContentData[] missing) =>
        price.OfferToBuy(
            missing,
            TextData.Get(TextData.Craft.CraftNotEnoughMaterialDialog_Title),
            TextData.Get(TextData.Craft.CraftNotEnoughMaterialDialog_Message),
            total => TextData.Format(TextData.Craft.CraftNotEnoughMaterialDialog_BuyMessage, total));

    /// <summary>
    /// An equipment recipe must have yielded a unique id, since a null one throws here; for other
    /// products the id is ignored.
    /// </summary>
    private Task OpenCraftResultDialog(uint craftId, ulong? userEquipmentId) =>
        CraftMaster.GetRecordByCraftId(craftId).OrThrow().ContentType.IsEquipment()
            ? OpenCraftEquipmentResultDialog(userEquipmentId!.Value)
            : OpenCraftItemResultDialog(craftId);

    private async Task OpenCraftEquipmentResultDialog(ulong userEquipmentId)
    {
        var window = craftResultWindowTemplate.Create();
        // The opening sound is silenced because craft_result is played in its place.
        window.OpenSe = Sounds.Se.None;
        // Must precede opening, since the window's Prepare looks the piece up by this id.
        window.SetEquipmentUniqueId(userEquipmentId);
        SoundPlayer.Se(Sounds.SeIds.craft_result).Forget();
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    private Task<bool> OpenCraftConfirmDialog() => CommonDialog.Ask(
        TextData.Get(TextData.Common.ConsumeConfirmTitle),
        TextData.Format(TextData.Craft.CraftConfirmDialog_Message, craftTargetName));

    private async Task OpenCraftItemResultDialog(uint craftId)
    {
        var amount = CraftMaster.GetRecordByCraftId(craftId).OrThrow().Amount;
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Accept,
            TextData.Get(TextData.Craft.CraftResultDialog_Title),
            TextData.Format(TextData.Craft.CraftResultDialog_AmountMessage, craftTargetName, amount),
            CommonDialog.DefaultWidth, isGlobal: false)!;
        dialog.AcceptButton.text = TextData.Get(TextData.Common.Close);
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }
}
