/*
 * Builds the view of the transfer window and, in the same pass, fills the fields that the window's
 * logic works on: both inputs, both buttons and the animation controller. The template must
 * therefore have run on a window before its Initialize, which uses those fields without a null
 * check. One helper makes both inputs, so they share a placeholder and the length limit.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Title;

public sealed partial class UserTransferWindow
{
    internal const int LongestCode = 64;

    public static readonly Template<UserTransferWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.UserTransferWindow_Title),
            body: Skin.Column(
                Skin.Note(TextData.Window.UserTransferWindow_Notice),
                Skin.Section(TextData.Window.UserTransferWindow_PlayerIdLabel, window.userCodeInputField = CodeField()),
                Skin.Section(
                    TextData.Window.UserTransferWindow_TransferCodeLabel, window.transferCodeInputField = CodeField())),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.transferButton =
                    Skin.Button(ButtonKind.Positive, TextData.Window.UserTransferWindow_TransferButton)),
            size: WindowSize.Medium,
            animation: window.animationController = Skin.WindowAnimation()));

    private static UIInputField CodeField() =>
        Skin.InputField(TextData.Window.UserTransferWindow_InputFieldPlaceholder, LongestCode);
}
