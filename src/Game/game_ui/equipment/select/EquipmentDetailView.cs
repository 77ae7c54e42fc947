/*
 * Shows the selected piece and is refilled whenever the selection changes. Initialize has to come
 * before SetEquipment, because it creates the row list that ShowStatuses works on. Unlike the
 * detail window, this pane keeps its status rows and uses them again, since it shows many pieces
 * during its life.
 */
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.EquipmentDetail;

namespace Orbelin.Client.Module.Window.SelectEquipment;

/// <summary>The piece that the player has picked, or a request to pick one.</summary>
public sealed partial class EquipmentDetailView : Component
{
    private ThumbnailView thumbnail = null!;
    private EquipRoleView equipRoleView = null!;
    private UIText nameText = null!;
    private EquipmentEffectView effectView = null!;
    private EquipmentRankView rankView = null!;
    private EngineObject contentsRoot = null!;
    private EngineObject emptyRoot = null!;
    private TemplateRef statusItemTemplate = null!;
    private WindowViewModel windowViewModel = null!;
    /// <summary>
    /// Holds the rows made so far, hidden ones included. It grows to the largest number of statuses
    /// shown and does not shrink.
    /// </summary>
    private List<EquipmentDetailStatusItemView> statusItems = null!;
    private bool initialized;

    /// <summary>Starts with no status rows; the window hands over its selection state.</summary>
    public void Initialize(WindowViewModel viewModel)
    {
        // A second call must not replace the list: rows already on screen would drop out of it and
        // could no longer be hidden or reused.
        if (initialized)
        {
            return;
        }

        windowViewModel = viewModel;
        statusItems = [];
        initialized = true;
    }

    public async Task SetEquipment(ulong? uniqueId)
    {
        if (uniqueId is { } id)
        {
            var equipment = UserEquipmentModel.Instance.GetEquipment(id)!;
            nameText.text = equipment.GetName();
            ShowStatuses(equipment);
            effectView.Set(equipment.GetAbilityText());
            // Rows have just been shown or hidden, so their column is measured again before the
            // pane goes on.
            statusItemTemplate.Parent!.Transform.ForceRebuildLayoutGroup();
            equipRoleView.Set(equipment.EquipmentId);
            rankView.SetRank(equipment.EquipmentId);
            await thumbnail.SetEquipment(equipment, detail: true);
        }

        // Reached after the thumbnail has been set, so going from no selection to a piece keeps
        // the notice up until then.
        contentsRoot.SetActive(uniqueId.HasValue);
        emptyRoot.SetActive(!uniqueId.HasValue);
    }

    private void ShowStatuses(UserEquipmentData equipment)
    {
        var types = equipment.GetStatusTypes();
        // Makes only the rows that are lacking. After a piece with 3 statuses, one with 5 adds 2
        // rows; a later one with 2 adds none and leaves 3 hidden.
        while (statusItems.Count < types.Length)
        {
            statusItems.Add(statusItemTemplate.Instantiate<EquipmentDetailStatusItemView>()!);
        }

        // Hiding the rows first matters because Zip stops at the shorter sequence, so surplus rows
        // from the last piece are not visited below.
        statusItems.ForEach(row => row.Owner.SetActive(false));
        foreach (var (row, type) in statusItems.Zip(types))
        {
            row.Set(type, equipment.GetStatusValue(type));
            row.Owner.SetActive(true);
        }
    }
}
