using Modules.UI.Layout;

namespace Orbelin.Client.Module.Window;

public sealed partial class CommonDialog
{
    public static readonly Template<CommonDialog> Template = new(dialog =>
        Skin.Window(
            title: dialog.titleText = Skin.Heading(),
            // Only the height is copied: the window's column gives the scroll view its width.
            body: dialog.scrollView = Skin.Scroll(
                dialog.contentSize = new PreferredSizeCopy { Vertical = new() { Enable = true } },
                new EngineObject("Message")
                    .With(new ColumnLayout { Alignment = Anchor.Center, ControlWidth = false })
                    .Containing(dialog.contentText = Skin.Paragraph()
                        .With(dialog.contentSizeFitterMaxWidth = new ContentSizeFitterMaxWidth())
                        .Fitted(height: false))
                    .AtLeast(height: 128)),
            buttons: dialog.buttonParent = Skin.Row(
                dialog.rejectButton = Skin.Button(ButtonKind.Negative),
                dialog.acceptButton = Skin.Button(ButtonKind.Positive)),
            animation: dialog.animationController = Skin.WindowAnimation()));

    /// <summary>
    /// What the window's sides, the scrolled column's padding and the scrollbar take of the dialog's width. The
    /// message wraps within the rest, so that the bar, when a long one brings it, covers none of it.
    /// </summary>
    private const float MessageInset = 2 * Gap.Huge + 2 * Gap.Small + Skin.ScrollbarRoom;
}
