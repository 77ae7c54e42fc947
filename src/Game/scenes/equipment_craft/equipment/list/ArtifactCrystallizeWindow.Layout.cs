/*
 * Builds the window that shows an artifact beside the stones it would become, with the stone count
 * and a notice below. The fields assigned here are filled with the artifact's data by Prepare.
 * Close and crystallize are the two ways on, and the window takes its size from the skin's
 * default, as none is given.
 */
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class ArtifactCrystallizeWindow
{
    public static readonly Template<ArtifactCrystallizeWindow> Template = new(window => Skin.Window(
        title: Skin.Heading(TextData.Equipment.CrystallizeConfirmWindow_Title),
        body: Skin.Column(
            window.messageText = Skin.Paragraph(),
            Skin.Well(
                Skin.Change(
                    window.artifactThumbnail = Skin.Thumbnail(),
                    window.stoneThumbnail = Skin.Thumbnail(),
                    IconSize.Large).Spaced(Gap.Wide),
                Skin.Field(TextData.Product.RainbowGleamStone, window.stoneText = Skin.Number())).Spaced(Gap.Medium),
            Skin.Note(TextData.Equipment.CrystallizeConfirmWindow_Notice).Colored(Palette.Loss).Centered()),
        buttons: Skin.Row(
            window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            window.crystallizeButton = Skin.Button(ButtonKind.Danger, TextData.Equipment.Crystallize)),
        animation: window.animationController = Skin.WindowAnimation()));
}
