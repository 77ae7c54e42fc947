/*
 * Builds the menu of settings and services. The Template delegate first stores the templates of
 * the windows that the menu can open, then lays out the buttons and assigns each to its field. No
 * click is bound here: Initialize does that later and reads the button fields, so a button added
 * to the grid needs a field here and a handler there.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Contact;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.Feature.SelectBgm;
using Orbelin.Client.Feature.SoundVolume;
using Orbelin.Client.Feature.Storage;

namespace Orbelin.Client.Scene.Home;

public sealed partial class MenuWindow
{
    public static readonly Template<MenuWindow> Template = new(window =>
    {
        // Just the templates are stored; each is opened from its button's click method, so
        // building the menu opens none of these windows.
        window.storageWindowTemplate = StorageWindow.Template;
        window.selectBgmWindowTemplate = SelectBgmWindow.Template;
        window.soundVolumeWindowTemplate = SoundVolumeWindow.Template;
        window.transferCodeWindowTemplate = TransferCodeWindow.Template;
        window.pushNotifyWindowTemplate = PushNotifyWindow.Template;
        window.contactConfirmWindowTemplate = ContactConfirmWindow.Template;
        window.languageWindowTemplate = LangageSelectWindow.Template;
        window.serviceWindowTemplate = ServiceWindow.Template;
        // Nine buttons in three columns make three full rows. Initialize may switch the language
        // button off, which leaves eight. The close button and the animation controller are
        // assigned inside the arguments, as part of the same expression.
        return Skin.Window(
            title: Skin.Heading(TextData.Home.MenuWindow_Title),
            body: Skin.Well(Skin.Grid(256, 160, columns: 3).Containing(
                    window.storageButton = Skin.MenuButton(Glyph.Storage, TextData.Home.MenuWindow_Storage),
                    window.selectBgmButton = Skin.MenuButton(Glyph.Music, TextData.Home.MenuWindow_Bgm),
                    window.soundButton = Skin.MenuButton(Glyph.Sound, TextData.Home.MenuWindow_Sound),
                    window.notifyButton = Skin.MenuButton(Glyph.Bell, TextData.Home.MenuWindow_PushNotify),
                    window.languageButton = Skin.MenuButton(Glyph.Language, TextData.Home.MenuWindow_Language),
                    window.userTransferButton = Skin.MenuButton(Glyph.Swap, TextData.Home.MenuWindow_UserTransfer),
                    window.serviceButton = Skin.MenuButton(Glyph.Book, TextData.Home.MenuWindow_Service),
                    window.contactButton = Skin.MenuButton(Glyph.Mail, TextData.Home.MenuWindow_Contact),
                    window.returnToTitleButton = Skin.MenuButton(Glyph.Exit, TextData.Home.MenuWindow_ReturenToTitle)))
                .Padded(new Insets(Gap.Medium, Gap.Wide, Gap.Medium, Gap.Medium)),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            animation: window.animationController = Skin.WindowAnimation());
    });
}
