namespace Orbelin.Client.Scene.Explore;

public sealed partial class PartyView
{
    // The cards keep their size while they fit; a larger party is drawn smaller rather than cut at the edges.
    public static readonly Template<PartyView> Template = new(view =>
        Skin.Stack(view.unitRoot = Skin.Row().Spaced(Gap.Medium).Fitted().Pinned(Anchor.Center))
            .With(new PartyRowFitter(view.unitRoot))
            .Pivoted(Anchor.Bottom)
            .Spanning(
                Anchor.BottomLeft,
                Anchor.BottomRight,
                new(Gap.Wide, Gap.Medium),
                new(-Gap.Wide, ExploreView.PartyHeight)));

    /// <summary>The controller that lends the cards.</summary>
    internal PartyView Using(UnitViewController controller)
    {
        unitViewController = controller;
        return this;
    }
}
