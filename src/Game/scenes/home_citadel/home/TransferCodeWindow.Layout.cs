/*
 * Lays out the transfer window from top to bottom: the player's id with its copy button, the input
 * for the code, the rule it must meet, a warning, and the two buttons. The id and the rule are
 * left blank here, because TransferCodeWindow.Prepare fills them in at run time.
 */
using Modules.TextData;
using Orbelin.Client.Scene.Title;

namespace Orbelin.Client.Scene.Home;

public sealed partial class TransferCodeWindow
{
    /// <summary>
    /// Each assignment inside the calls does two things: it hands the new control to the window's
    /// field and also passes it on as a child. A control that is built without the assignment would
    /// leave its field null, and Initialize would fail on it. The input takes its limit from
    /// UserTransferWindow, so the two windows share one number.
    /// </summary>
    public static readonly Template<TransferCodeWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.TransferCodeWindow_Title),
            body: Skin.Column(
                Skin.Paragraph(TextData.Window.TransferCodeWindow_InfoMessage),
                Skin.Section(
                    TextData.Window.TransferCodeWindow_PlayerIdLabel,
                    Skin.Row(
                        Skin.Well(window.userCodeText = Skin.Strong().Centered()).Share(),
                        window.copyButton = Skin.Button(
                            ButtonKind.Normal, TextData.Window.TransferCodeWindow_CopyButton, Glyph.Copy).Compact())),
                Skin.Section(
                    TextData.Window.TransferCodeWindow_TransferCodeLabel,
                    window.transferCodeInputField = Skin.InputField(
                        TextData.Window.TransferCodeWindow_TransferCodePlaceholder, UserTransferWindow.LongestCode)),
                Skin.Row(
                    Skin.Icon(Glyph.Lock, IconSize.Large),
                    window.codeRuleText = Skin.Note().Share()),
                Skin.Row(
                    Skin.Icon(Glyph.Warning, IconSize.Large),
                    Skin.Note(TextData.Window.TransferCodeWindow_InfoLabel).Colored(Palette.Lamplight).Share()))
                .Spaced(Gap.Large),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.transferCodeButton =
                    Skin.Button(ButtonKind.Positive, TextData.Window.TransferCodeWindow_PasswordButton)),
            animation: window.animationController = Skin.WindowAnimation()));
}
