/*
 * Composes the gacha canvas from backdrop, magic circle, pages, bars and screen cover, filling the
 * view's fields on the way. The top and result pages are inset between the bars, while the
 * animation page and the cover stretch over the whole canvas.
 */
using Orbelin.Client.Feature;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaView
{
    private const float MagicCircleSize = 1320;

    public static readonly Template<GachaView> Template = new(view =>
    {
        // The cover is made ahead of the tree because the animation page is handed it before it
        // takes its own place as the last child.
        view.screenCover = GachaScreenCover.Template.Create();
        view.magicCircleEffect = MagicCircle();
        return Skin.Canvas(
            view.backgroundImage = Skin.SceneBackdrop(),
            view.magicCircleEffect,
            InContent(view.topView = GachaTopView.Template.Create()),
            InContent(view.resultView = GachaResultView.Template.Create()),
            view.headerView = HeaderView.Template.Create(),
            view.footerView = FooterView.Template.Create(),
            (view.animateView = GachaAnimateView.Template.Create().Covered(view.screenCover)).Stretched(),
            view.screenCover.Stretched());
    });

    /// <summary>
    /// Each inset at top and bottom is the bar's height plus a gap, so a page never runs under the
    /// header or footer.
    /// </summary>
    private static T InContent<T>(T page)
        where T : Entity =>
        page.Stretched(Gap.Wide, Skin.HeaderHeight + Gap.Large, Gap.Wide, Skin.FooterHeight + Gap.Large);

    /// <summary>It kindles, its brightest runes first, whenever it is shown, and then turns slowly.</summary>
    private static EngineObject MagicCircle()
    {
        var circle = Skin.Icon(SkinArt.Picture("magic_circle"), MagicCircleSize).Colored(Palette.Lamplight);
        var transition = new GachaTransition
        {
            cutoutMaterial = new Material(GachaTransition.KindleShader),
            targetImages = [circle],
        };
        // Turning and kindling sit on separate nested objects, each with its own animator. One
        // turn takes 90 s and loops; kindling runs once, raising cutoutTime from 0 to 1 in 1.4 s,
        // and GachaTransition passes that value to the material every frame.
        var turn = new AnimationClip("Turn").Rotation((0, 0), (90, 360)).Looping();
        var kindle = new AnimationClip("Kindle")
            .Float(value => transition.cutoutTime = value, (0, 0), (1.4f, 1, Ease.OutQuad))
            .Alpha((0, 0.4f), (1.4f, 0.85f));
        return Skin.Stack(Skin.Stack(circle).With(new Animator { Controller = [turn] }))
            .Named("MagicCircle").At(0, -40).With(transition, new Animator { Controller = [kindle] }).Inactive();
    }
}
