/*
 * Shows a status name, its value and an up or down arrow. EquipmentView works out the difference
 * and passes it in; this row uses its sign alone, so the amount is not displayed.
 */
using Constants;
using Extensions;
using Orbelin.Client.Module.EquipmentStatus;

namespace Orbelin.Client.Module.Window.EquipConfirm;

/// <summary>One status of an equipment, and whether the change raises or lowers it.</summary>
public sealed class StatusItemView : Component
{
    /// <summary>
    /// Both arrows share one stack of fixed size, so the row keeps its width whether an arrow shows
    /// or not.
    /// </summary>
    public static readonly Template<StatusItemView> Template = new(view => Skin.Field(
        view.statusName = Skin.Text(),
        view.valueText = Skin.Number(),
        Skin.Stack(
                view.upArrowImage = Skin.Icon(Glyph.Up, IconSize.Small).Colored(Palette.Gain),
                view.downArrowImage = Skin.Icon(Glyph.Down, IconSize.Small).Colored(Palette.Loss))
            .Fixed(IconSize.Small, IconSize.Small)));

    private UIText statusName = null!;
    private UIText valueText = null!;
    private UIImage upArrowImage = null!;
    private UIImage downArrowImage = null!;

    public void Set(StatusConstants.StatusType status, int value, int difference)
    {
        statusName.text = status.ToStatusName();
        valueText.text = StatusText.Of(status, value);
        // The two tests exclude each other, and a difference of 0 hides both arrows.
        EngineUtility.SetActive(upArrowImage, difference > 0);
        EngineUtility.SetActive(downArrowImage, difference < 0);
    }
}
