/*
 * Builds a plate with the character's name and a search button, and stores the template from which
 * OpenCharacterDetailWindow gets its window when the button is pressed.
 */
using Orbelin.Client.Module.Window.CharacterDetail;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaCharacterInfoView
{
    public static readonly Template<GachaCharacterInfoView> Template = new(view =>
    {
        view.detailWindowTemplate = CharacterDetailWindow.Template;
        return Skin.Plate(
                view.nameText = Skin.Heading().OneLine().Centered().Share(),
                view.detailButton = Skin.IconButton(Glyph.Search))
            .Padded(new Insets(Gap.Wide, 0, 0, 0)).Fixed(640, Skin.TargetSize);
    });
}
