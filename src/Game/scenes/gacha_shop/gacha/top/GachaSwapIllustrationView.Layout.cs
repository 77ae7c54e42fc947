/*
 * Builds two stretched pictures in one stack, both inactive, between which the view alternates as
 * it fades.
 */
namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaSwapIllustrationView
{
    public static readonly Template<GachaSwapIllustrationView> Template = new(view =>
    {
        // Replaces the field's initial 1 second as the length of the fade.
        view.duration = 0.6f;
        var figure = Skin.Stack(
            view.image1 = Skin.Picture().Stretched().Inactive(),
            view.image2 = Skin.Picture().Stretched().Inactive());
        // The height grows by 1.2 percent in 1.8 seconds and is back at 3.6. The pivot at the
        // bottom keeps the lower edge still.
        var breath = new AnimationClip("Breathe")
            .ScaleY((0, 1), (1.8f, 1.012f, Ease.InOutSine), (3.6f, 1, Ease.InOutSine)).Looping();
        return Skin.Stack(figure.Pivoted(Anchor.Bottom).Stretched().With(new Animator { Controller = [breath] }))
            .Sized(760, 760);
    });
}
