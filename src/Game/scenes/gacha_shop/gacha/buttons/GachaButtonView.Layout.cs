/*
 * Stacks the note's tag above a button that holds caption, icon and price. The button is silent
 * because its press handler plays gacha_draw, and notesRoot is the whole tag, so an empty note
 * leaves no bare frame.
 */
namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaButtonView
{
    public static readonly Template<GachaButtonView> Template = new(view =>
    {
        view.button = Skin.Button(ButtonKind.Positive).Silent();
        view.drawText = view.button.UIText!.OneLine();
        var price = Skin.Row(
                view.iconImage = Skin.Icon(IconSize.Medium),
                view.priceText = Skin.Number(TextSize.Heading).OneLine().Colored(Palette.Ink))
            .Spaced(Gap.Small);
        view.notesRoot = Skin.Tag(view.notesText = Skin.Note()).Owner;
        return Skin.Column(
                view.notesRoot,
                view.button.Containing(price).Fixed(height: 104))
            .Spaced(Gap.Small).Centered().Flexible(width: 1);
    });
}
