/*
 * Shows the worn piece beside the chosen one and, on confirmation, writes the change to
 * UserEquipmentModel. The caller runs Set, opens the window, waits for it to close and then reads
 * Result. Prepare fills both sides from the ids that Set stored, so Set has to come first.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Model;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Orbelin.Client.Module.Window.EquipConfirm;

/// <summary>Compares what a character wears with what it would wear, and makes the change.</summary>
public sealed partial class EquipConfirmWindow : WindowBase
{
    private EquipmentView beforeEquipmentView = null!;
    private EquipmentView afterEquipmentView = null!;
    private UIButton equipButton = null!;
    private UIButton closeButton = null!;
    private EquipmentType equipmentType;
    private ulong userCharacterId;
    private ulong? userEquipmentId;
    private bool initialized;

    internal UIButton EquipButton => equipButton;

    public UIButton CloseButton => closeButton;

    /// <summary>Whether the change was made.</summary>
    public bool Result { get; private set; }

    /// <summary>
    /// Looked up in the model at each use, so a click takes off what is worn at that moment, not
    /// what Prepare saw. It is null when the slot is empty.
    /// </summary>
    private ulong? WornId =>
        UserEquipmentModel.Instance.GetCharacterEquipments(userCharacterId, equipmentType).FirstOrDefault()?.UniqueId;

    /// <param name="userEquipmentId">Without one, what is worn is taken off.</param>
    public void Set(EquipmentType equipmentType, ulong userCharacterId, ulong? userEquipmentId)
    {
        this.equipmentType = equipmentType;
        this.userCharacterId = userCharacterId;
        this.userEquipmentId = userEquipmentId;
    }

    protected override Task Prepare()
    {
        // The buttons are wired once, so that preparing the same window again does not make one
        // click run its handler twice.
        if (!initialized)
        {
            equipButton.OnClick(OnEquipButtonClick);
            closeButton.OnClick(() => Close(blockInput: true).Forget(this));
            initialized = true;
        }

        Result = false;
        equipButton.text = userEquipmentId is null
            ? TextData.Get(TextData.Window.SelectEquipment_UnEquipButton)
            : TextData.Get(TextData.Equipment.EquipConfirmDialog_EquipButton);
        var worn = WornId;
        // Both sides receive both tables, because the arrow on a row depends on the old and the
        // new value together.
        var (before, after) = (BuildStatusTable(worn), BuildStatusTable(userEquipmentId));
        return Task.WhenAll(
            beforeEquipmentView.Set(worn, before: true, before, after),
            afterEquipmentView.Set(userEquipmentId, before: false, before, after));
    }

    /// <summary>
    /// Maps each status of the piece to its value. No id gives null, which EquipmentView reads as 0
    /// for any status; an id that is given must be one the model holds.
    /// </summary>
    public static Dictionary<StatusType, int>? BuildStatusTable(ulong? uniqueId)
    {
        if (uniqueId is not { } id)
        {
            return null;
        }

        var equipment = UserEquipmentModel.Instance.GetEquipment(id)!;
        return equipment.GetStatusTypes().ToDictionary(status => status, equipment.GetStatusValue);
    }

    private void OnEquipButtonClick()
    {
        SoundPlayer.Se(Sounds.SeIds.equipment_equip).Forget();
        // The worn piece comes off before the chosen one goes on, so the character does not hold
        // two in one slot. When no piece was chosen, this step is the whole change.
        if (WornId is { } worn)
        {
            UserEquipmentModel.Instance.Equip(worn, null);
        }

        if (userEquipmentId is { } chosen)
        {
            UserEquipmentModel.Instance.Equip(chosen, userCharacterId);
        }

        // Set before closing, so that a caller waiting on the window finds it true. Cancelling
        // leaves the false that Prepare put there.
        Result = true;
        Close(blockInput: true).Forget(this);
    }
}
