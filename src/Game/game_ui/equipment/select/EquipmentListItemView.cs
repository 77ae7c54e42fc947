/*
 * Shows one candidate in the virtual list and reports a click on it as the new selection.
 * Initialize wires the item, and UpdateContents then fills it, again whenever the scroll gives it
 * another piece. Selection lives in the shared WindowViewModel, which EquipmentListView must
 * assign before Initialize runs.
 */
using Extensions;
using Modules.UI;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Module.Window.SelectEquipment;

/// <summary>A candidate for the slot, and who wears it.</summary>
public sealed partial class EquipmentListItemView : VirtualScrollItem<EquipmentScrollInfo>
{
    private UIButton button = null!;
    private ThumbnailView equipmentThumbnail = null!;
    private ThumbnailView equipCharacterThumbnail = null!;
    private UIText nameText = null!;
    private List<EngineObject> equipedObjects = null!;
    private List<EngineObject> equipOtherObjects = null!;
    private EngineObject selectionObject = null!;
    internal WindowViewModel windowViewModel = null!;
    /// <summary>
    /// The piece now shown, null until the first UpdateContents.
    /// </summary>
    private UserEquipmentData? equipment;

    public override Task Initialize(CancellationToken cancelToken)
    {
        // The field is read at the time of the click, so an item that has been given another piece
        // selects that one.
        button.OnClick(() => windowViewModel.SetSelectionUserEquipment(equipment));
        // The published id can be ignored because the view model stores the selection before it
        // publishes it.
        windowViewModel.OnSelectEquipmentAsObservable().Subscribe(_ => UpdateSelection()).AddTo(this);
        return Task.CompletedTask;
    }

    public override Task UpdateContents(EquipmentScrollInfo content, CancellationToken cancelToken)
    {
        equipment = UserEquipmentModel.Instance.GetEquipment(content.UserEquipmentId)!;
        // A piece that nobody wears has a null target, which does not equal the character's id, so
        // neither mark shows.
        var wornHere = equipment.EquipTargetUniqueId == windowViewModel.UserCharacterId;
        // The wearer is looked up only when it is someone else. A null here hides the second mark
        // and skips loading a character thumbnail.
        var other = !wornHere && equipment.EquipTargetUniqueId is { } wearer
            ? UserCharacterModel.Instance.GetCharacterByUniqueId(wearer)
            : null;
        nameText.text = equipment.GetName();
        equipedObjects.ForEach(each => each.SetActive(wornHere));
        equipOtherObjects.ForEach(each => each.SetActive(other != null));
        // The item may have changed its piece without any change of selection, so no event would
        // refresh the frame.
        UpdateSelection();
        return Task.WhenAll(
            equipmentThumbnail.SetEquipment(equipment, detail: true),
            other is null ? Task.CompletedTask : equipCharacterThumbnail.SetCharacter(other));
    }

    private void UpdateSelection() =>
        selectionObject.SetActive(equipment?.UniqueId == windowViewModel.SelectionEquipmentUniqueId);
}
