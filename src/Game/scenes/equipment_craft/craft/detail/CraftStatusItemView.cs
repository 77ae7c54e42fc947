/*
 * Shows one status of a product as a label and a range from base to maximum.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Module.EquipmentStatus;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftStatusItemView : Component
{
    public static readonly Template<CraftStatusItemView> Template = new(row =>
        Skin.Field(row.labelText = Skin.Text(), row.valueText = Skin.Number()));

    private UIText labelText = null!;
    private UIText valueText = null!;

    /// <summary>
    /// Both ends go through StatusText.Of with the same status, so they are written in the same
    /// style before the format joins them.
    /// </summary>
    public void SetContents(StatusConstants.StatusType status, int baseValue, int maxValue)
    {
        labelText.text = status.ToStatusName();
        valueText.text = TextData.Format(
            TextData.Craft.CraftDetail_StatusFormat,
            StatusText.Of(status, baseValue),
            StatusText.Of(status, maxValue));
    }
}
