/*
 * Builds the treasure window: a message above a row with the thumbnail, the artifact's name tag
 * and the gold amount. Tag and amount are both made here, and Prepare shows one of them. The tag's
 * background is kept apart from its text because its colour is set from the artifact.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class ClearTreasureWindow
{
    public static readonly Template<ClearTreasureWindow> Template = new(window => Skin.Window(
        title: Skin.Heading(TextData.Explore.ClearTreasureWindow_Title),
        body: Skin.Column(
                window.messageText = Skin.Paragraph(),
                Skin.Row(
                        window.thumbnailView = Skin.Thumbnail(160),
                        window.artifactRoot = Skin.Row(
                                window.artifactNameBackground = Skin.Tag(window.artifactNameText = Skin.Text()))
                            .Owner,
                        window.goldRoot = Skin.Amount(
                            Skin.Icon(Glyph.Gold, IconSize.Large),
                            window.goldValueText = Skin.Number(TextSize.Heading)))
                    .Spaced(Gap.Large).Centered())
            .Spaced(Gap.Large),
        buttons: window.closeButton = Skin.Button(ButtonKind.Positive, TextData.Common.OK),
        animation: window.animationController = Skin.WindowAnimation()));
}
