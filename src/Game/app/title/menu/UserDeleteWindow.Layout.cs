/*
 * Builds the window that confirms a deletion: a warning, a check box, and a cancel and a delete
 * button. The check box and both buttons are stored in the window's fields, because
 * UserDeleteWindow makes the delete button usable only while the box is ticked.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Title;

public sealed partial class UserDeleteWindow
{
    public static readonly Template<UserDeleteWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Title.UserDeleteConfirmWindow_Title),
            body: Skin.Column(
                Skin.Row(
                    Skin.Icon(Glyph.Warning, 96),
                    Skin.Text(TextData.Title.UserDeleteConfirmWindow_Message).Share()),
                Skin.Well(window.confirmToggle = Skin.Toggle(TextData.Title.UserDeleteConfirmWindow_ConfimCheckBox))),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Cancel),
                window.deleteButton = Skin.Button(ButtonKind.Danger, TextData.Title.UserDeleteConfirmWindow_Button)),
            size: WindowSize.Medium,
            animation: window.animationController = Skin.WindowAnimation()));
}
