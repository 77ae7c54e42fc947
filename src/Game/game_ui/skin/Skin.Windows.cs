using Modules.Animation;
using Modules.Window;

namespace Orbelin.Client;

public static partial class Skin
{
    private const float WindowSeconds = 0.2f;

    /// <summary>
    /// The root of a window: the title on a ribbon, the body, and the buttons centred beneath. The root carries
    /// <paramref name="animation"/>, or else a <see cref="WindowAnimation"/> of its own.
    /// </summary>
    public static EngineObject Window(
        UIText? title,
        Entity body,
        Entity? buttons = null,
        WindowSize? size = null,
        AnimationPlayer? animation = null)
    {
        var (width, height) = size ?? WindowSize.Medium;
        var window = Column(
                Piece("lamplight").IgnoringLayout()
                    .Spanning(Anchor.TopLeft, Anchor.TopRight, new(0, -240), new(0, -8)),
                body.Flexible(height: 1),
                buttons is null ? null : ButtonBar(buttons),
                title is null ? null : Ribbon(title).Floating(Anchor.Top, y: 32).With(new CoveredTitle()))
            .With(Surface("window", WideShadow)).Spaced(Gap.Large)
            .Padded(new Insets(Gap.Huge, title is null ? Gap.Huge : 72, Gap.Huge, 40))
            .Sized(width, height ?? 0).At(0, -Gap.Small);
        return (height is null ? window.Fitted(width: false) : window).With(animation ?? WindowAnimation());
    }

    /// <summary>The states "Open" and "Close", for a window that has a look of its own.</summary>
    public static AnimationPlayer WindowAnimation() => new(
        new AnimationClip("Open").FadeIn(WindowSeconds * 0.7f).PopIn(WindowSeconds, from: 0.92f),
        new AnimationClip("Close").FadeOut(WindowSeconds * 0.7f).Scale((0, 1), (WindowSeconds * 0.7f, 0.95f)));

    private static EngineObject ButtonBar(Entity buttons) =>
        Row(buttons is UIButton ? buttons : buttons.Spaced(Gap.Wide)).Centered().Flexible(height: 0);
}
