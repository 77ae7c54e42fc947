/*
 * Lays out the staff member's picture and speech panel, and fills the view's fields while
 * building.
 */
using Modules.PatternTexture;

namespace Orbelin.Client.Tutorial;

public sealed partial class TutorialGuildStaff
{
    /// <summary>
    /// Wider than the 720 of the view itself: centred, the speech reaches 160 past it on either
    /// side.
    /// </summary>
    private const float MessageWidth = 1040;

    /// <summary>The member stands on the footer, and speaks from over their knees.</summary>
    public static readonly Template<TutorialGuildStaff> Template = new(view =>
        new EngineObject("TutorialGuildStaff").Sized(720, 800).Pinned(Anchor.Bottom, 0, Skin.FooterHeight).Containing(
                view.patternImage = new PatternImage { RaycastTarget = false }.Pinned(Anchor.Bottom),
                Skin.Speech(view.messageText = Skin.Paragraph())
                    .Sized(MessageWidth, 0).Fitted(width: false).Pinned(Anchor.Bottom, 0, Gap.Large)
                    .With(view.messageRoot = new CanvasGroup()))
            .With(view));
}
