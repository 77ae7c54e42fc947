/*
 * Builds the title screen as one canvas and stores the parts that TitleView drives later. The tap
 * prompt and the progress view are pinned to the same place at the bottom, which is why TitleView
 * hides one when it shows the other. TapPrompt and Progress build a stack or a column but return
 * the component attached to it, so the template can place and store it in one expression.
 */
using Modules.Animation;
using Modules.TextData;
using Orbelin.Client.Module.Download;

namespace Orbelin.Client.Scene.Title;

public sealed partial class TitleView
{
    public static readonly Template<TitleView> Template = new(view =>
        Skin.Canvas(
            LanternLight().At(500, 222),
            Skin.Embers(new Vector2(1920, 560), rate: 7, lifetime: (4, 8)).At(0, -300),
            Skin.Stack(
                    view.logoMagicCircle = Skin.Icon(SkinArt.Picture("magic_circle"), 660),
                    Skin.Picture(SkinArt.Picture("logo")).Sized(1000, 400).At(0, 24),
                    Skin.Heading(TextData.Title.SubTitle).Centered().Outlined().Sized(800, 56).At(0, -176))
                .Named("Logo").At(-340, 170),
            view.tapStartAnimation = TapPrompt().Pinned(Anchor.Bottom, y: Gap.Wide),
            view.progressView = Progress().Pinned(Anchor.Bottom, y: Gap.Wide),
            Skin.Column(
                    view.userCodeText = Skin.Note().OneLine().Outlined(),
                    view.versionText = Skin.Note().OneLine().Outlined())
                .Spaced(Gap.None).Floating(Anchor.BottomRight, -Gap.Wide, Gap.Large),
            view.screenButton = Skin.TapArea(),
            view.menuButton =
                Skin.Button(ButtonKind.Normal, TextData.Title.MenuButton, Glyph.Menu)
                    .Floating(Anchor.TopRight, -Gap.Wide, -Gap.Wide)));

    private static AnimationPlayer TapPrompt()
    {
        var words = Skin.Heading(TextData.Title.TapToStart).Centered().Stretched();
        // The words fade from full alpha to 0.6 at time 1.1 and are back at 1 by 2.2, so the loop
        // joins without a jump. TitleView plays the clip by the name "Show"; the two must match.
        var player = new AnimationPlayer(
            new AnimationClip("Show").On(words)
                .Alpha((0, 1), (1.1f, 0.6f, Ease.InOutSine), (2.2f, 1, Ease.InOutSine)).Looping());
        Skin.Stack(Skin.Backdrop(SkinArt.Picture("title_band")), words).With(player).Sized(880, 96).Inactive();
        return player;
    }

    private static DownloadProgressView Progress()
    {
        var (gauge, percentage) = (Skin.Gauge(), Skin.Strong().Centered().Outlined());
        var view = new DownloadProgressView(gauge, percentage);
        Skin.Column(percentage, gauge).Named("Progress").Spaced(Gap.Small).With(view).Sized(800, 96);
        return view;
    }

    /// <summary>
    /// Alpha rises from 0.2 to 0.6 at time 2 and is back at 0.2 by 4.5, a slower fall than rise,
    /// and the loop starts where it ended.
    /// </summary>
    private static UIImage LanternLight() => Skin.Glow(620).With(new Animator
    {
        Controller =
        [
            new AnimationClip("Breathe")
                .Alpha((0, 0.2f), (2, 0.6f, Ease.InOutSine), (4.5f, 0.2f, Ease.InOutSine)).Looping(),
        ],
    });
}
