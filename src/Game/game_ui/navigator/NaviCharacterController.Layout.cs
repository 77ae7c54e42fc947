using Modules.PatternTexture;

namespace Orbelin.Client.Feature.NaviCharacter;

public sealed partial class NaviCharacterController
{
    /// <summary>It takes whatever room it is given, from about 400 x 480 up; the figure shrinks to suit.</summary>
    public static readonly Template<NaviCharacterController> Template = new(navi =>
    {
        // A file of Contents/Background to stand in front of, with its extension; this panel stands on none.
        navi.backgroundSpriteName = "";
        return Skin.Column(
                navi.naviBackground = Skin.Backdrop().Inactive(),
                Skin.Stack(navi.naviCharacterImage = Figure())
                    .With(new FigureFitter(navi.naviCharacterImage)).Filling(),
                navi.speech = Skin.Speech(navi.naviCharacterText = Skin.Text())
                    .AtLeast(height: 144).Preferring(width: 0).Flexible(height: 0).Inactive())
            .Spaced(-SpeechOverlap).Sized(640, 800).AtLeast(height: 480);
    });

    private const float SpeechOverlap = 96;

    private static PatternImage Figure() =>
        new PatternImage { RaycastTarget = false }.Pinned(Anchor.Bottom);
}
