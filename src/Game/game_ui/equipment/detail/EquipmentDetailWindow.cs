/*
 * Displays one owned equipment without changing it. SetEquipment reads the piece from
 * UserEquipmentModel and fills the views, while Prepare does no more than wire the close button,
 * so a window opened without SetEquipment has no contents.
 */
using Extensions;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Module.Window.EquipmentDetail;

/// <summary>All about one owned equipment.</summary>
public sealed partial class EquipmentDetailWindow : WindowBase
{
    private ThumbnailView thumbnail = null!;
    private EquipRoleView equipRoleView = null!;
    private EquipmentRankView equipmentRankView = null!;
    private UIText nameText = null!;
    private TemplateRef statusItemTemplate = null!;
    private EquipmentEffectView effectView = null!;
    private UIButton closeButton = null!;
    private bool initialized;

    /// <summary>Await it once, before the window is opened.</summary>
    public async Task SetEquipment(ulong uniqueId)
    {
        // The id must belong to an equipment that the model holds, as the result is used without a
        // null check.
        var equipment = UserEquipmentModel.Instance.GetEquipment(uniqueId)!;
        nameText.text = equipment.GetName();
        var statuses = equipment.GetStatusTypes();
        // Rows are instantiated here and no reference to them is kept for reuse or removal, which
        // is why a window is filled once.
        foreach (var (line, status) in statusItemTemplate.Instantiate<EquipmentDetailStatusItemView>(statuses.Length)!
                     .Zip(statuses))
        {
            line.Set(status, equipment.GetStatusValue(status));
        }

        effectView.Set(equipment.GetAbilityText());
        // Rank and role are found by EquipmentId, while uniqueId picks out the one piece that the
        // player owns.
        equipmentRankView.SetRank(equipment.EquipmentId);
        equipRoleView.Set(equipment.EquipmentId);
        await thumbnail.SetEquipment(equipment, detail: false);
    }

    protected override Task Prepare()
    {
        // Keeps a repeated Prepare from adding a second close handler.
        if (!initialized)
        {
            closeButton.OnClick(() => Close(blockInput: true).Forget(this));
            initialized = true;
        }

        return Task.CompletedTask;
    }
}
