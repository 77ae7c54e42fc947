using Constants;
using Extensions;
using Modules.Animation;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Forge;
using static Constants.EquipmentConstants;
using static Orbelin.Client.Model.UserEquipmentModel;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentDetailView
{
    private const float FailurePauseSeconds = 0.2f;

    private TemplateRef upgradeSuccessAnimTemplate = null!;
    private TemplateRef upgradeGreatSuccessAnimTemplate = null!;

    // Between two of the flow's dialogs input is free for a frame; a press of the button then starts nothing.
    private bool isUpgrading;

    public static Task OpenUpgradeNotEnoughCostDialog() =>
        UserContentsManager.Instance.OpenNotEnoughDialog(ContentType.Gold, ItemConstants.GoldId);

    public static Task<bool> OpenUpgradeNotEnoughMaterialDialog(ForgePrice price, ContentData[] missing) =>
        price.OfferToBuy(
            missing,
            TextData.Get(TextData.Equipment.UpgradeNotEnoughMaterialDialog_Title),
            TextData.Get(TextData.Equipment.UpgradeNotEnoughMaterialDialog_Message),
            total => TextData.Format(TextData.Equipment.UpgradeNotEnoughMaterialDialog_BuyMessage, total));

    private static Task<bool> CoverUpgradePrice(ForgePrice price) => price.Cover(
        OpenUpgradeNotEnoughCostDialog, missing => OpenUpgradeNotEnoughMaterialDialog(price, missing));

    /// <summary>
    /// Asks for the first attempt. A Yes holds input from its press until the attempt takes its own hold, so that no
    /// touch in the frame between the dialog and the anvil can leave the scene with the attempt made and its
    /// flourish still to play. None at once without a selection, as the result dialogs: a tab that the list leaves
    /// empty, picked as the purchase closes, hides the panel, and the run ends there.
    /// </summary>
    public async Task<BlockInput?> OpenUpgradeConfirmDialog(ulong uniqueId)
    {
        if (ViewModel.SelectionUserEquipmentId is null)
        {
            return null;
        }

        BlockInput? held = null;
        var rate = Equipments.GetUpgradeSuccessRate(uniqueId);
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Default,
            TextData.Get(TextData.Common.ConfirmTitle),
            TextData.Format(TextData.Equipment.UpgradeConfirmDialog_Message, rate),
            CommonDialog.DefaultWidth, isGlobal: false)!;
        dialog.AcceptButton.OnClick(() => held ??= new BlockInput());
        try
        {
            await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
            await dialog.Wait();
        }
        catch
        {
            held?.Dispose();
            throw;
        }

        return held;
    }

    /// <summary>
    /// False at once without a selection: a tab that the list leaves empty, picked in the pause after a failure,
    /// hides the panel, and the run ends there.
    /// </summary>
    public async Task<bool> OpenUpgradeFailedDialog(ForgePrice price)
    {
        if (ViewModel.SelectionUserEquipmentId is null)
        {
            return false;
        }

        var title = TextData.Get(TextData.Equipment.UpgradeResultDialog_Title);
        if (price.IsAffordable)
        {
            return await CommonDialog.Ask(title, TextData.Get(TextData.Equipment.UpgradeResultDialog_FailedMessage2));
        }

        await CommonDialog.Tell(
            title, TextData.Get(TextData.Equipment.UpgradeResultDialog_FailedMessage), isGlobal: false);
        return false;
    }

    /// <summary>False at once without a selection, as the failure dialog.</summary>
    public async Task<bool> OpenUpgradeSuccessDialog(UpgradeResultInfo result, ForgePrice price)
    {
        if (ViewModel.SelectionUserEquipmentId is null)
        {
            return false;
        }

        var title = TextData.Get(TextData.Equipment.UpgradeResultDialog_Title);
        if (price.IsAffordable && !Shown!.IsMaxGrade())
        {
            return await CommonDialog.Ask(
                title,
                Describe(result),
                accept: TextData.Get(TextData.Equipment.EquipmentDetail_UpgradeButton),
                reject: TextData.Get(TextData.Common.Close));
        }

        await CommonDialog.Tell(title, Describe(result), isGlobal: false);
        return false;
    }

    private static string Describe(UpgradeResultInfo result)
    {
        var headline = result.upgradeResultType == UpgradeResultType.GreatSuccess
            ? TextData.Equipment.UpgradeResultDialog_GreatSuccessMessage
            : TextData.Equipment.UpgradeResultDialog_SuccessMessage;
        var gains = result.statusInfos.Select(gain => TextData.Format(
            gain.upValue < 2
                ? TextData.Equipment.UpgradeResultDialog_SuccessUpMessage
                : TextData.Equipment.UpgradeResultDialog_GreatSuccessUpMessage,
            gain.status.ToStatusName()));
        return $"{TextData.Get(headline)}\n\n{string.Join('\n', gains)}";
    }

    private static async Task PlayUpgradeEffect(TemplateRef template, uint seId)
    {
        SoundPlayer.Se(seId).Forget();
        var effect = template.Instantiate<AnimationPlayer>()!;
        await effect.Play("UpgradeEffect");
        EngineUtility.SafeDelete(effect);
    }

    public async Task OnUpgradeButtonClick()
    {
        if (isUpgrading || ViewModel.SelectionUserEquipmentId is not { } uniqueId)
        {
            return;
        }

        isUpgrading = true;
        try
        {
            // Every dialog of the run judges the piece being upgraded, though another may be picked in a pause.
            var price = ForgePrice.OfUpgrade(uniqueId);
            var held = await CoverUpgradePrice(price) ? await OpenUpgradeConfirmDialog(uniqueId) : null;
            var proceed = held != null;
            while (proceed && await Attempt(uniqueId, held) is { } result)
            {
                held = null;
                var retry = result.upgradeResultType == UpgradeResultType.Failed
                    ? await OpenUpgradeFailedDialog(price)
                    : await OpenUpgradeSuccessDialog(result, price);
                proceed = retry && await CoverUpgradePrice(price);
            }
        }
        finally
        {
            isUpgrading = false;
        }
    }

    /// <summary>Makes one attempt and plays it out. Null when the model refused.</summary>
    private async Task<UpgradeResultInfo?> Attempt(ulong uniqueId, BlockInput? held)
    {
        var result = ViewModel.TryUpgradeEquipment(uniqueId);

        // Input is held only while the attempt and its effect play out; the pause after a failure leaves it free.
        using (new BlockInput())
        {
            held?.Dispose();
            await upgradeAnimation.Play("Upgrade");
        }

        // Input is held from the Yes, so only a return to the title can have left the scene: the attempt stands,
        // and it ends as a refused one does, with nothing played on a page no longer shown.
        if (result is null || !Owner.ActiveInHierarchy)
        {
            ViewModel.NotifyUpgradeEquipment(uniqueId);
            return null;
        }

        using (new BlockInput())
        {
            await (result.upgradeResultType switch
            {
                UpgradeResultType.Success =>
                    PlayUpgradeEffect(upgradeSuccessAnimTemplate, Sounds.SeIds.equipment_upgrade_success),
                UpgradeResultType.GreatSuccess =>
                    PlayUpgradeEffect(upgradeGreatSuccessAnimTemplate, Sounds.SeIds.equipment_upgrade_greatsuccess),
                _ => Task.CompletedTask,
            });
        }

        ViewModel.NotifyUpgradeEquipment(uniqueId);
        if (result.upgradeResultType == UpgradeResultType.Failed)
        {
            SoundPlayer.Se(Sounds.SeIds.equipment_upgrade_failed).Forget();
            await Frame.Delay(FailurePauseSeconds);
        }

        return result;
    }
}
