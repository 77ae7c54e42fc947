/*
 * Builds a plate of fixed height and fills the icon and amount fields that Set and UpdateAmount
 * write to.
 */
namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaUserItemView
{
    public static readonly Template<GachaUserItemView> Template = new(view =>
        Skin.Plate(
                view.iconImage = Skin.Icon(IconSize.Large),
                view.amountText = Skin.Number(TextSize.Heading).OneLine())
            .Spaced(Gap.Small).Padded(Gap.Medium, 0).AtLeast(200).Fixed(height: 72));
}
