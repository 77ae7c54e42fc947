namespace Orbelin.Client.Scene.Explore;

public sealed partial class BattleLogView
{
    // A column of its own at the left, so that it never lies over the foes or their gauges.
    public const float Width = 600;
    public const float Height = 640;

    public static readonly Template<BattleLogView> Template = new(view =>
        Skin.Stack(view.logItemRoot = Skin.Column().Spaced(Gap.Small).Aligned(Anchor.TopLeft)
                .Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight).Fitted(width: false))
            .Pinned(Anchor.TopLeft, Gap.Wide, -(ExploreView.TopBarHeight + Gap.Small))
            .Sized(Width, Height));
}
