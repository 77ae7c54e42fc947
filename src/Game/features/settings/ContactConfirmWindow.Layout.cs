/*
 * Builds the confirmation shown before the contact form opens: a message, an inset note, and a
 * close and an open button. Both buttons are stored in the window's fields while the tree is
 * built, because Initialize attaches their handlers afterwards.
 */
using Modules.TextData;

namespace Orbelin.Client.Feature.Contact;

public sealed partial class ContactConfirmWindow
{
    public static readonly Template<ContactConfirmWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.ContactConfirmWindow_Title),
            body: Skin.Column(
                Skin.Paragraph(TextData.Window.ContactConfirmWindow_Message),
                Skin.Well(
                    Skin.Row(Skin.Icon(Glyph.Info), Skin.Note(TextData.Window.ContactConfirmWindow_Notice).Share()))),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.openButton =
                    Skin.Button(ButtonKind.Positive, TextData.Window.ContactConfirmWindow_Button, Glyph.Mail)),
            size: WindowSize.Medium,
            animation: window.animationController = Skin.WindowAnimation()));
}
