/*
 * Lets the player choose a wearer for one piece. Setup wires the window once, loads the piece into
 * the view model and lists the characters whose role can wear it. A tap reaches
 * OpenEquipConfirmWindow through the view model's request event and leads to one of two questions,
 * depending on whether that character already wears the piece. On a yes, SetEquipCharacter changes
 * the wearer, its change event runs the caller's callback, and the window closes. Setup has to run
 * before the window opens, since it creates the view model.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.EquipConfirm;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>The characters who can wear a piece. A tap gives it to one, or takes it off its wearer.</summary>
public sealed partial class EquipCharacterSelectWindow : WindowBase
{
    private EquipCharacterGridScrollView equipCharacterGridScrollView = null!;
    private Template<EquipConfirmWindow> equipConfirmWindowTemplate = null!;
    private UIButton closeButton = null!;
    private WindowViewModel windowViewModel = null!;
    /// <summary>
    /// Kept from Setup for the confirmation window, which takes it along with the two ids.
    /// </summary>
    private EquipmentType equipmentType;
    private Action onUpdateEquipCallback = null!;
    private bool initialized;

    public UIButton CloseButton => closeButton;

    internal WindowViewModel ViewModel => windowViewModel;

    /// <param name="onUpdateEquip">Runs whenever the wearer has changed.</param>
    public void Setup(EquipmentType type, ulong userEquipmentId, Action onUpdateEquip)
    {
        // Has to come first, because the first call creates the view model used below.
        Initialize();
        (equipmentType, onUpdateEquipCallback) = (type, onUpdateEquip);
        windowViewModel.Setup(userEquipmentId);
        var record = EquipmentMaster.GetRecordByEquipmentId(windowViewModel.Equipment!.EquipmentId);
        equipCharacterGridScrollView.SetContents(
            from character in UserCharacterModel.Instance.Characters
            where record.CanEquip(character.GetRole())
            select new EquipCharacterScrollData(character.UniqueId));
    }

    protected override Task Prepare() => equipCharacterGridScrollView.UpdateContents(keepScrollPosition: false);

    private void Initialize()
    {
        // Setup may run again on the same window; a second pass would subscribe twice and open two
        // questions per tap.
        if (initialized)
        {
            return;
        }

        windowViewModel = new();
        windowViewModel.OnRequestEquipAsObservable()
            .Subscribe(id => OpenEquipConfirmWindow(id).Forget(this)).AddTo(this);
        // The lambda reads the field when the event arrives, so a later Setup can swap the
        // callback without a new subscription.
        windowViewModel.OnEquipedChangeAsObservable().Subscribe(_ => onUpdateEquipCallback()).AddTo(this);
        closeButton.OnClick(OnCloseButtonClick);
        equipCharacterGridScrollView.Initialize(windowViewModel);
        initialized = true;
    }

    public void OnCloseButtonClick() => Close(blockInput: true).Forget(this);

    public async Task OpenEquipConfirmWindow(ulong userCharacterId)
    {
        // A piece that nobody wears has null here, which equals no id, so a tap then leads to the
        // equip question.
        if (userCharacterId == windowViewModel.EquipedUserCharacterId)
        {
            await ConfirmUnEquip();
        }
        else if (await ConfirmEquip(userCharacterId))
        {
            windowViewModel.SetEquipCharacter(userCharacterId);
            Close(blockInput: true).Forget(this);
        }
    }

    // The piece comes off on the click itself, and this window closes along with the question.
    private async Task ConfirmUnEquip()
    {
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Default,
            TextData.Get(TextData.Common.ConfirmTitle),
            TextData.Format(TextData.Equipment.UnEquipConfirm_Message, windowViewModel.Equipment!.GetName()),
            CommonDialog.DefaultWidth, isGlobal: false)!;
        // Attached before the dialog opens; without a click on accept, the wearer stays as it was
        // and this window remains open.
        dialog.AcceptButton.OnClick(() =>
        {
            windowViewModel.SetEquipCharacter(null);
            Close(blockInput: true).Forget(this);
        });
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }

    private async Task<bool> ConfirmEquip(ulong userCharacterId)
    {
        var window = equipConfirmWindowTemplate.Create();
        window.Set(equipmentType, userCharacterId, windowViewModel.UserEquipmentId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        // Read after Wait, once the player has answered; false leaves both the wearer and this
        // window alone.
        return window.Result;
    }
}
