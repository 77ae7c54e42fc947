/*
 * Builds the icon as one button that holds the picture and the time, and sets the template that
 * OpenDetailWindow creates its window from.
 */
namespace Orbelin.Client.Feature.BonusBoost;

public sealed partial class BonusBoostIcon
{
    public static readonly Template<BonusBoostIcon> Template = new(icon =>
    {
        icon.detailWindowTemplate = BonusBoostsWindow.Template;
        return icon.button = Skin.RowButton(
                icon.iconImage = Skin.Icon(IconSize.Medium),
                icon.timeText = Skin.Strong().OneLine())
            .Sounding(UIButton.UIButtonSe.button_positive);
    });
}
