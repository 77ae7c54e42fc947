/*
 * Builds the review prompt: a star with the message, an inset note with a crystal, and two
 * buttons. The negative button leaves Result false and the positive one sets it to true, as wired
 * in Initialize.
 */
using Modules.TextData;

namespace Orbelin.Client.Feature.AppReview;

public sealed partial class AppReviewReqestWindow
{
    /// <summary>
    /// Runs anew for each prompt that AppReviewManager creates, so Result starts out false and the
    /// buttons belong to that one window.
    /// </summary>
    public static readonly Template<AppReviewReqestWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.AppReviewWindow_Title),
            body: Skin.Column(
                Skin.Row(
                    Skin.Icon(Glyph.Star, IconSize.Huge),
                    Skin.Paragraph(TextData.Window.AppReviewWindow_Message).Share()),
                Skin.Well(Skin.Row(
                        Skin.Icon(Glyph.Crystal),
                        Skin.Note(TextData.Window.AppReviewWindow_Notice).Share()))
                    .Padded(Gap.Medium, Gap.Small)),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Window.AppReviewWindow_NextTimeButton),
                window.reviewButton =
                    Skin.Button(ButtonKind.Positive, TextData.Window.AppReviewWindow_ReviewButton, Glyph.Star)),
            size: WindowSize.Medium,
            animation: window.animationController = Skin.WindowAnimation()));
}
