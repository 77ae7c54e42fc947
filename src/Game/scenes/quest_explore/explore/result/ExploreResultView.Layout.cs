namespace Orbelin.Client.Scene.Explore;

public sealed partial class ExploreResultView
{
    public static readonly Template<ExploreResultView> Template = new(view =>
        Skin.Stack(view.treasureView = TreasureView.Template.Create().Stretched()));

    /// <summary>The wipe is the battle screen's own, which lies above the result.</summary>
    internal ExploreResultView Using(TransitionScreenView transition)
    {
        transitionScreenView = transition;
        return this;
    }
}
