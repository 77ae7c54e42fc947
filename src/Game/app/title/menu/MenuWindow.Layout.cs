/*
 * Builds the menu as a grid of two columns with seven entries above a close button. The factory
 * fills the fields of the window it receives: the buttons, to which Initialize attaches handlers,
 * and the templates, which those handlers open. A new entry therefore needs a field and a button
 * here, and a handler in Initialize.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Contact;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.Feature.SoundVolume;

namespace Orbelin.Client.Scene.Title;

public sealed partial class MenuWindow
{
    public static readonly Template<MenuWindow> Template = new(window =>
    {
        // Only the templates are handed over; a child window opens when its entry is pressed.
        window.soundVolumeWindowTemplate = SoundVolumeWindow.Template;
        window.userTransferWindowTemplate = UserTransferWindow.Template;
        window.userDeleteWindowTemplate = UserDeleteWindow.Template;
        window.pushNotifyWindowTemplate = PushNotifyWindow.Template;
        window.langageSelectWindowTemplate = LangageSelectWindow.Template;
        window.contactConfirmWindowTemplate = ContactConfirmWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Title.MenuButton),
            body: Skin.Grid(480, 96, columns: 2).Centered().Containing(
                window.soundButton = Entry(Glyph.Sound, TextData.Window.SoundVolumeWindow_Title),
                window.notifyButton = Entry(Glyph.Bell, TextData.Window.PushNotifyWindow_Title),
                window.languageButton = Entry(Glyph.Language, TextData.Window.LangageSelectWindow_Title),
                window.contactButton = Entry(Glyph.Mail, TextData.Window.ContactConfirmWindow_Title),
                window.userTransferButton = Entry(Glyph.Swap, TextData.Window.UserTransferWindow_Title),
                window.cacheClearButton = Entry(Glyph.Refresh, TextData.Title.MenuWindow_CacheClearButton),
                window.userDeleteButton = Entry(Glyph.Warning, TextData.Title.MenuWindow_UserDelete)),
            buttons: Skin.Row(window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close)),
            size: WindowSize.Large,
            animation: window.animationController = Skin.WindowAnimation());
    });

    /// <summary>
    /// Takes a plain Enum because the captions come from two enums, TextData.Title and
    /// TextData.Window.
    /// </summary>
    private static UIButton Entry(Glyph glyph, Enum caption) => Skin.Button(ButtonKind.Normal, caption, glyph);
}
