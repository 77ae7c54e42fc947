/*
 * Shows the piece a character wears in one slot and lets the player change it. Setup looks the
 * piece up in the equipment model and Prepare draws it, so they run in that order. A press opens
 * the selection window, and when that closes the same two steps run again to pick up the change.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.SelectEquipment;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

/// <summary>One slot, and the way to change what is in it.</summary>
public sealed partial class EquipmentTabItemView : Component
{
    private EquipmentType equipmentType;
    private UIButton equipButton = null!;
    private ThumbnailView thumbnail = null!;
    private List<EngineObject> noEquipObjects = null!;
    private UIText equipmentName = null!;
    private Template<SelectEquipmentWindow> selectEquipmentWindowTemplate = null!;
    /// <summary>
    /// What Setup last found, not a live view of the model; null when the slot is empty.
    /// </summary>
    private UserEquipmentData? equipmentData;
    private UserCharacterData userCharacterData = null!;
    private bool initialized;

    internal EquipmentType EquipmentType => equipmentType;

    public void Initialize()
    {
        // EquipmentTabView calls this on every Setup, and the press must be registered just once.
        if (!initialized)
        {
            equipButton.OnClick(OpenSelectEquipmentWindow);
            initialized = true;
        }
    }

    public void Setup(UserCharacterData character)
    {
        // Kept for the press, which needs the character's role for the search and the character
        // itself to repeat Setup.
        userCharacterData = character;
        equipmentData = UserEquipmentModel.Instance.GetCharacterEquipments(character.UniqueId)
            .FirstOrDefault(equipment => equipment.GetEquipmentType() == equipmentType);
    }

    /// <summary>Shows the piece, and only then which of the piece and the empty slot is on view.</summary>
    public async Task Prepare()
    {
        if (equipmentData is null)
        {
            equipmentName.text = TextData.Get(TextData.Window.CharacterDetail_NoEquipment);
        }
        else
        {
            equipmentName.text = equipmentData.GetName();
            await thumbnail.SetEquipment(equipmentData, detail: true);
        }

        // Switching before the picture is set would put an unfinished thumbnail on view. An
        // emptied slot keeps its old picture, but hidden.
        noEquipObjects.ForEach(empty => empty.SetActive(equipmentData is null));
        thumbnail.Owner.SetActive(equipmentData is not null);
    }

    public async Task OpenSelectEquipmentWindow()
    {
        // With nothing of this type for the character's role there would be nothing to choose, so
        // a message takes the place of the selection window.
        if (UserEquipmentModel.Instance.GetEquipments(equipmentType, userCharacterData.GetRole()) is [])
        {
            await CommonDialog.Tell(
                "",
                TextData.Format(TextData.Window.CharacterDetail_EmptyEquipmentMessage, equipmentType.ToTextData()),
                isGlobal: false);
            return;
        }

        await selectEquipmentWindowTemplate.OpenAndWait(window => window.Setup(equipmentType, userCharacterData));
        // The selection may have changed the model, and equipmentData still holds the earlier
        // piece; Prepare alone would draw that one again.
        Setup(userCharacterData);
        await Prepare();
    }
}
