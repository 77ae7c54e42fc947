/*
 * Lays out the floor banner, the title above the floor text, over a glow. The one canvas group
 * lets ShowFloor fade all of it together and keeps the banner from blocking touches.
 */
namespace Orbelin.Client.Scene.Explore;

public sealed partial class ExploreFloorView
{
    public static readonly Template<ExploreFloorView> Template = new(view =>
        Skin.Stack(
                Skin.Glow(1100).Pinned(Anchor.Center),
                Skin.Column(
                        Skin.Ribbon(view.titleText = Skin.Heading().OfSize(TextSize.Title).OneLine()),
                        Skin.Plate(view.waveText = Skin.Heading().Colored(Palette.Lamplight).OneLine()))
                    .Spaced(Gap.Medium).Centered().Floating(Anchor.Center))
            .With(view.canvasGroup = new CanvasGroup { BlocksRaycasts = false }));
}
