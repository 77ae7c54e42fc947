using Modules.TextData;
using Orbelin.Client.Feature.Contact;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.Feature.SoundVolume;
using Orbelin.Client.Scene.Title;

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
        Visit<UserDeleteWindow>(TextData.Title.MenuWindow_UserDelete);
    }

    private void Visit<T>(Enum entry)
        where T : Engine.Component
    {
        Game.Click(entry);
        Show<T>();
        Game.ClickOutside();
    }
}
