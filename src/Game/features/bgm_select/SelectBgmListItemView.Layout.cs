/*
 * Builds the row for one piece of music, with its name, a preview button and an on/off switch, and
 * fills the item's fields and switch sprites.
 */
namespace Orbelin.Client.Feature.SelectBgm;

public sealed partial class SelectBgmListItemView
{
    public static readonly Template<SelectBgmListItemView> Template = new(item =>
    {
        (item.enableSprite, item.disableSprite) = (SkinArt.SwitchOn, SkinArt.SwitchOff);
        // Play and stop icons share one button, so the item can swap them. The switch picture and
        // its tap area are separate elements in one stack.
        return Skin.Card(Skin.Row(
                Skin.Icon(Glyph.Music),
                (item.bgmName = Skin.Strong()).Share(),
                item.previewButton = Skin.IconButton(item.previewIcon = Skin.Icon(Glyph.Play))
                    .Containing(item.stopIcon = Skin.Icon(Glyph.Pause))
                    .Silent(),
                Skin.Stack(
                        item.toggleButtonImage = Skin.Picture().Fixed(104, 56).Floating(Anchor.Center),
                        item.toggleButton = Skin.TapArea().Sounding(UIButton.UIButtonSe.button_tab))
                    .Fixed(120, Skin.TargetSize))
            .Spaced(Gap.Medium).Padded(Gap.Large, Gap.Small));
    });
}
