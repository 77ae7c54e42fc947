/*
 * Builds the navigator's controls: a framed face with one message area on each side, both under a
 * single CanvasGroup. The template assigns each control to the view's fields while it builds the
 * tree, and the talk methods rely on those fields.
 */
namespace Orbelin.Client.Tutorial;

public sealed partial class TutorialNavigation
{
    private const float FaceSize = 224;
    /// <summary>
    /// Holds until Stand sets another width. Each area pivots on its edge nearest the face, so a
    /// wider message grows outward and never over the face.
    /// </summary>
    public const float DefaultMessageWidth = 720;

    /// <summary>The object's position is the middle of the face; a message keeps clear of it on either side.</summary>
    public static readonly Template<TutorialNavigation> Template = new(view =>
        new EngineObject("TutorialNavigation").Sized(FaceSize, FaceSize).Containing(
                Skin.Framed(view.backgroundImage = Skin.Picture()).Stretched(),
                view.faceImage = Skin.Backdrop().Stretched(8),
                Skin.Stack(
                        view.leftMessageRoot = view.LeftMessage().Pinned(Anchor.Left, -Gap.Large).Pivoted(Anchor.Right),
                        view.rightMessageRoot =
                            view.RightMessage().Pinned(Anchor.Right, Gap.Large).Pivoted(Anchor.Left))
                    .Named("Message").Stretched().With(view.messageRoot = new CanvasGroup()))
            .With(view));

    private EngineObject LeftMessage() => Message(leftMessageText = Skin.Paragraph());

    private EngineObject RightMessage() => Message(rightMessageText = Skin.Paragraph());

    private static EngineObject Message(UIText text) =>
        Skin.Speech(text).Sized(DefaultMessageWidth, 0).Fitted(width: false).Inactive();
}
