/*
 * Fills one card of the confirm window. Set decides between the piece and the empty notice, and
 * Show writes the name, status rows, effect and thumbnail. Both sides run the same code on the
 * same two tables, and the before flag tells them apart when arrows are worked out.
 */
using Extensions;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.UI;
using StatusTable = System.Collections.Generic.IReadOnlyDictionary<Constants.StatusConstants.StatusType, int>;

namespace Orbelin.Client.Module.Window.EquipConfirm;

/// <summary>One side of the comparison: what is worn now, or what would be.</summary>
public sealed partial class EquipmentView : Component
{
    private ThumbnailView thumbnail = null!;
    private UIText nameText = null!;
    private TemplateRef statusItemTemplate = null!;
    private EquipmentEffectView effectView = null!;
    private EngineObject equipmentRootObject = null!;
    private EngineObject emptyEquipmentObject = null!;

    public async Task Set(ulong? uniqueId, bool before, StatusTable? beforeTable, StatusTable? afterTable)
    {
        if (uniqueId is { } id)
        {
            // Awaited so that the switch below happens after the thumbnail has been set as well.
            await Show(id, before, beforeTable, afterTable);
        }

        equipmentRootObject.SetActive(uniqueId != null);
        emptyEquipmentObject.SetActive(uniqueId is null);
    }

    private async Task Show(ulong uniqueId, bool before, StatusTable? beforeTable, StatusTable? afterTable)
    {
        var equipment = UserEquipmentModel.Instance.GetEquipment(uniqueId)!;
        nameText.text = equipment.GetName();
        var statuses = equipment.GetStatusTypes();
        // One row is made per status, so Zip pairs them in order with none left over.
        foreach (var (line, status) in statusItemTemplate.Instantiate<StatusItemView>(statuses.Length)!.Zip(statuses))
        {
            // A status that both have gets its arrow once, on the side of the new one.
            var both = beforeTable?.ContainsKey(status) == true && afterTable?.ContainsKey(status) == true;
            // A missing status or table counts as 0. At 100 before and 120 after, the old side
            // gets 0 and the new side 120 - 100 = 20. A status of 30 that only the old piece has
            // gives 0 - 30 = -30 on the old side, where its loss can be seen.
            var difference = before && both
                ? 0
                : (afterTable?.GetValueOrDefault(status) ?? 0) - (beforeTable?.GetValueOrDefault(status) ?? 0);
            line.Set(status, equipment.GetStatusValue(status), difference);
        }

        effectView.Set(equipment.GetAbilityText());
        await thumbnail.SetEquipment(equipment, detail: true);
    }
}
