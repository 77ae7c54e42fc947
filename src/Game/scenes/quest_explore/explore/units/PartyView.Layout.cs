namespace Orbelin.Client.Scene.Explore;

public sealed partial class PartyView
{
    public static readonly Template<PartyView> Template = new(view =>
        Skin.Stack(view.unitRoot = Skin.Row().Centered().Spaced(Gap.Medium).Stretched())
            .Pivoted(Anchor.Bottom)
            .Spanning(
                Anchor.BottomLeft,
                Anchor.BottomRight,
                new(Gap.Wide, Gap.Medium),
                new(-Gap.Wide, ExploreView.PartyHeight)));
}
