namespace Orbelin.Client.Scene.Explore;

public sealed partial class BattleLogView
{
    public const float Width = 960;

    public static readonly Template<BattleLogView> Template = new(view =>
        Skin.Stack(view.logItemRoot = Skin.Column().Spaced(Gap.Small).Aligned(Anchor.TopLeft)
                .Configured(column => column.GetComponent<ColumnLayout>()!.ExpandWidth = false)
                .Stretched())
            .Pinned(Anchor.TopLeft, Gap.Wide, -(ExploreView.TopBarHeight + Gap.Small))
            .Sized(Width, 420));
}
