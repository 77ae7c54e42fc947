/*
 * Builds the two stacked pictures that the cross-fade alternates between, under a looping breath
 * of 3.6 seconds that stretches both by 1.2 percent, upwards from their feet.
 */
namespace Orbelin.Client.Scene.Home;

public sealed partial class SwapIllustrationView
{
    public static readonly Template<SwapIllustrationView> Template = new(view =>
    {
        // Overrides the field's initial 1, so a cross-fade takes half as long.
        view.duration = 0.5f;
        var figure = Skin.Stack(
            view.illustrationImage1 = Skin.Picture().Stretched().Inactive(),
            view.illustrationImage2 = Skin.Picture().Stretched().Inactive());
        var breath = new AnimationClip("Breathe")
            .ScaleY((0, 1), (1.8f, 1.012f, Ease.InOutSine), (3.6f, 1, Ease.InOutSine)).Looping();
        return Skin.Stack(figure.Pivoted(Anchor.Bottom).Stretched().With(new Animator { Controller = [breath] }))
            .Sized(780, 780);
    });
}
