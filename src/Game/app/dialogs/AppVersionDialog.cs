using Extensions;
using Modules.StorePage;
using Modules.TextData;
using Orbelin.Client.Config;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>Sends the player to the store for the version that the server requires. One at a time.</summary>
public static class AppVersionDialog
{
    private static readonly RunLocal<bool> opened = new();

    public static async Task Open()
    {
        if (opened.Value)
        {
            return;
        }

        opened.Value = true;
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Accept,
            TextData.Get(TextData.Window.AppVersionDialog_Title),
            TextData.Get(TextData.Window.AppVersionDialog_Message),
            CommonDialog.DefaultWidth,
            isGlobal: true)!;
        dialog.AcceptButton.text = TextData.Get(TextData.Window.AppVersionDialog_OpenStoreButton);
        dialog.AcceptButton.OnClick(OpenStore);
        await PopupManager.Open(dialog, isGlobal: true, inputProtect: true);
        await dialog.Wait();
        opened.Value = false;
    }

    public static void OpenStore()
    {
        var config = AppConfig.Instance!;
        StorePage.SetAppIdentifier(
            OperatingSystem.IsIOS() ? config.IOSAppIdentifier
            : OperatingSystem.IsAndroid() ? config.AndroidAppIdentifier
            : "");
        if (!StorePage.OpenStorePage())
        {
            ErrorDialog.Open(TextData.Get(TextData.Window.AppVersionDialog_StoreUnavailable)).Forget();
        }
    }
}
