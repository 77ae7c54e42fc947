/*
 * Fills one row with a status name and a text that joins the signed base value with the current
 * and maximum grade. EquipmentStatusView takes these rows from its pool and calls SetContents
 * before it shows them.
 */
using Constants;
using Modules.TextData;

namespace Orbelin.Client.Module.EquipmentStatus;

/// <summary>One status of an equipment, with how far it has been upgraded.</summary>
public sealed class EquipmentStatusItemView : Component
{
    public static readonly Template<EquipmentStatusItemView> Template =
        new(view => Skin.Field(view.labelText = Skin.Text(), view.valueText = Skin.Number()));

    private UIText labelText = null!;
    private UIText valueText = null!;

    public void SetContents(StatusConstants.StatusType status, int baseValue, uint grade, uint maxGrade)
    {
        // The percentage test picks the format and nothing else: the value goes through
        // GetValueText either way, so 0 arrives as a plain "0" in both.
        var format = status.IsBuffTextPercent()
            ? TextData.Equipment.EquipmentDetail_StatusFormat1
            : TextData.Equipment.EquipmentDetail_StatusFormat2;
        labelText.text = status.ToStatusName();
        valueText.text = TextData.Format(format, StatusText.GetValueText(baseValue), grade, maxGrade);
    }
}
