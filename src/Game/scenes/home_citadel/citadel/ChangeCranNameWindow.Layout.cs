/*
 * Lays out the rename window: a message, an input field beside a flag icon, and the close and
 * change buttons. The template assigns the message, field and buttons that Prepare and Initialize
 * use, so they have to be set before the window is prepared.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class ChangeCranNameWindow
{
    public static readonly Template<ChangeCranNameWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Citadel.ChangeCranNameWindow_Title),
            body: Skin.Column(
                    window.messageText = Skin.Paragraph(),
                    Skin.Row(
                        Skin.Icon(Glyph.Flag, IconSize.Large),
                        window.newCranNameInputField =
                            Skin.InputField(TextData.Citadel.ChangeCranNameWindow_InputField_Label)))
                .Spaced(Gap.Large),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.changeButton =
                    Skin.Button(ButtonKind.Positive, TextData.Citadel.ChangeCranNameWindow_ApplyButton)),
            animation: window.animationController = Skin.WindowAnimation()));
}
