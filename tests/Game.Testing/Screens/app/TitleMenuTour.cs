/*
 * Opens the title's menu once and checks each window from there. Every visit must end back on the
 * menu, because the next one starts by clicking an entry in it. The transfer window is visited
 * twice: plain, and then while its request is held up by a busy server.
 */
using System.Text.Json;
using Contract;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.Contact;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.Feature.SoundVolume;
using Orbelin.Client.Scene.Title;
using PlayFab;

namespace Game.Testing.Screens;

/// <summary>The title's menu and every window behind it.</summary>
public sealed class TitleMenuTour : Tour
{
    protected override void Walk()
    {
        Game.OpenTitleMenu();
        Show<MenuWindow>("Title");
        Visit<SoundVolumeWindow>(TextData.Window.SoundVolumeWindow_Title);
        Visit<PushNotifyWindow>(TextData.Window.PushNotifyWindow_Title);
        Visit<LangageSelectWindow>(TextData.Window.LangageSelectWindow_Title);
        Visit<ContactConfirmWindow>(TextData.Window.ContactConfirmWindow_Title);
        Visit<UserTransferWindow>(TextData.Window.UserTransferWindow_Title);
        WalkBusyTransfer();
        Visit<UserDeleteWindow>(TextData.Title.MenuWindow_UserDelete);
    }

    /// <summary>A transfer to a busy server, which waits and says beside the loading icon how long.</summary>
    private void WalkBusyTransfer()
    {
        Game.Click(TextData.Window.UserTransferWindow_Title);
        // The fields are told apart by their order in the window alone.
        var fields = Game.FindAll<UIInputField>(Game.Window<UserTransferWindow>());
        Game.Host.Type(fields[0], "AAAA-BBBB-CCCC");
        Game.Host.Type(fields[1], "Lantern moth 77");
        // The closing 12 is the number that the retry text is awaited with below.
        var busy = new ErrorBody(
            429, "TooManyRequests", PlayFabErrorCode.TooManyAttempts, "The server is busy: try again.", null, 12);
        using (Game.Server.Answer("LoginWithCustomID", 429, JsonSerializer.Serialize(busy, Wire.Json)))
        {
            var caption = Game.Text(TextData.Window.UserTransferWindow_TransferButton);
            // Found by its caption in the current language, so the tour works in each of them.
            Game.Host.Click(Game.Find<UIButton>(button => button.text == caption));
            Game.Host.StepUntil(() => Game.Shows(TextData.Common.ServerBusy_Retrying, 12));
            Show<UserTransferWindow>("ServerBusy");
        }

        // Lets the pending transfer play out before the window is left, with errors expected on
        // the way.
        Game.Host.ExpectErrors(() => Game.Hurry(Game.Settle));
        // Both steps are needed to get back to the menu for the visit that follows.
        Game.PressBack();
        Game.ClickOutside();
    }

    /// <summary>
    /// The entry is the text key of the menu's button, which for most windows is also the key of
    /// their title.
    /// </summary>
    private void Visit<T>(Enum entry)
        where T : Engine.Component
    {
        Game.Click(entry);
        Show<T>();
        Game.ClickOutside();
    }
}
