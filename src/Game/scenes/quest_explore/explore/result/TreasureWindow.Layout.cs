/*
 * Lays out the window for a single artifact, with a message above a centred row of thumbnail and
 * name. The fields filled here are the ones that Prepare writes to once the artifact is known.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class TreasureWindow
{
    public static readonly Template<TreasureWindow> Template = new(window => Skin.Window(
        title: Skin.Heading(TextData.Explore.TreasureWindow_Title),
        body: Skin.Column(
                Skin.Paragraph(TextData.Explore.TreasureWindow_Message),
                Skin.Row(
                        window.thumbnailView = Skin.Thumbnail(160),
                        window.artifactNameText = Skin.Strong().Share())
                    .Spaced(Gap.Large).Centered())
            .Spaced(Gap.Large),
        buttons: window.closeButton = Skin.Button(ButtonKind.Positive, TextData.Explore.TreasureWindow_Button),
        animation: window.animationController = Skin.WindowAnimation()));
}
