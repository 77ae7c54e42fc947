/*
 * Shows a status name with its value as StatusText.Of writes it, and serves both the equipment
 * detail window and the detail pane of the selection window.
 */
using Constants;
using Orbelin.Client.Module.EquipmentStatus;

namespace Orbelin.Client.Module.Window.EquipmentDetail;

public sealed class EquipmentDetailStatusItemView : Component
{
    public static readonly Template<EquipmentDetailStatusItemView> Template =
        new(view => Skin.Field(view.statusName = Skin.Text(), view.valueText = Skin.Number()));

    private UIText statusName = null!;
    private UIText valueText = null!;

    public void Set(StatusConstants.StatusType status, int value) =>
        (statusName.text, valueText.text) = (status.ToStatusName(), StatusText.Of(status, value));
}
