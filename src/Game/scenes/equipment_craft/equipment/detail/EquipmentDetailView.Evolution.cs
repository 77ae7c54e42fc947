/*
 * Runs an evolution of the selected piece from the button press to the result dialog. The click
 * handler needs a selection and at least one material, then leaves the choice to the evolution
 * window and reads its Result: null ends the flow, otherwise the bool tells whether the stage
 * rose. It then plays the animation that the layout built, refreshes the button and asks the list
 * to update. The panel's own refill comes separately, through the model's evolution event.
 */
using Constants;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentDetailView
{
    private ThumbnailView evolutionThumbnail = null!;
    private Template<EquipmentEvolutionWindow> equipmentEvolutionWindowTemplate = null!;
    private EquipmentEvolutionWindow? equipmentEvolutionWindow;

    private static async Task OpenEvolutionResultDialog(UserEquipmentData equipment, bool stageRose)
    {
        // A rise in stage and a plain gain have separate messages; both are formatted with the
        // piece's name.
        var message = stageRose
            ? TextData.Equipment.EvolutionResultDialog_Message2
            : TextData.Equipment.EvolutionResultDialog_Message;
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Close,
            TextData.Get(TextData.Equipment.EvolutionResultDialog_Title),
            TextData.Format(message, equipment.GetName()), CommonDialog.DefaultWidth, isGlobal: false)!;
        // The flow has just played a sound of its own, so the dialog opens silently.
        dialog.OpenSe = Sounds.Se.None;
        dialog.AcceptButton.text = TextData.Get(TextData.Common.Close);
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }

    public async Task OnEvolutionButtonClick()
    {
        if (ViewModel.SelectionUserEquipmentId is not { } id)
        {
            return;
        }

        var equipment = Equipments.GetEquipment(id)!;
        if (Equipments.GetEvolutionMaterials(equipment.UniqueId).Length == 0)
        {
            await CommonDialog.Tell(
                TextData.Get(TextData.Equipment.EvolutionNotEnoughMaterialDialog_Title),
                TextData.Get(TextData.Equipment.EvolutionNotEnoughMaterialDialog_Message),
                isGlobal: false);
            return;
        }

        // The window is kept in the field between clicks, so it must be given the current piece
        // before each opening.
        var window = equipmentEvolutionWindowTemplate.Kept(ref equipmentEvolutionWindow);
        window.SetEquipment(equipment);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        if (window.Result is not { } stageRose)
        {
            return;
        }

        using (new BlockInput())
        {
            // The flourish has its own thumbnail, apart from the panel's, and it must hold this
            // piece before Play scales it.
            await evolutionThumbnail.SetEquipment(equipment, detail: false);

            // The window and then this block hold input, so only a return to the title can have left the scene: the
            // evolution stands, and the flow ends as a window closed without one does, with nothing played.
            if (!Owner.ActiveInHierarchy)
            {
                return;
            }

            await evolutionAnimation.Play("Evolution");
        }

        SoundPlayer.Se(stageRose ? Sounds.SeIds.equipment_evolution_levelup : Sounds.SeIds.equipment_evolution_exp)
            .Forget();
        // If the evolution reached the maximum, this hides the progress row along with the button.
        SetupEvolutionButton();
        await OpenEvolutionResultDialog(equipment, stageRose);
        onRequestListUpdate?.OnNext(Unit.Default);
    }
}
