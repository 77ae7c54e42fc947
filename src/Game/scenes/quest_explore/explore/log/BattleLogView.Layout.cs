namespace Orbelin.Client.Scene.Explore;

public sealed partial class BattleLogView
{
    public const float Width = 840;
    public const float Height = 640;

    public static readonly Template<BattleLogView> Template = new(view =>
        Skin.Stack(view.logItemRoot = Skin.Column().Spaced(Gap.Small).Aligned(Anchor.TopLeft)
                .Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight).Fitted(width: false))
            .Pinned(Anchor.TopLeft, Gap.Wide, -(ExploreView.TopBarHeight + Gap.Small))
            .Sized(Width, Height));
}
