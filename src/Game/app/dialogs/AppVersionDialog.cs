/*
 * Shows a global dialog whose accept button leads to the app's store page. Open goes through
 * GlobalDialogs.OpenOnce, so a call made while the dialog is up completes at once. OpenStore picks
 * the identifier for the running platform and reports a failure through ErrorDialog.
 */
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

    public static Task Open() => GlobalDialogs.OpenOnce(opened, () =>
    {
        var dialog = GlobalDialogs.Create(
            CommonDialog.Type.Accept,
            TextData.Get(TextData.Window.AppVersionDialog_Title),
            TextData.Get(TextData.Window.AppVersionDialog_Message));
        dialog.AcceptButton.text = TextData.Get(TextData.Window.AppVersionDialog_OpenStoreButton);
        dialog.AcceptButton.OnClick(OpenStore);
        return dialog;
    });

    public static void OpenStore()
    {
        var config = AppConfig.Instance!;
        // The identifier has to be set before OpenStorePage is called.
        StorePage.SetAppIdentifier(
            OperatingSystem.IsIOS() ? config.IOSAppIdentifier
            : OperatingSystem.IsAndroid() ? config.AndroidAppIdentifier
            : "");
        if (!StorePage.OpenStorePage())
        {
            // ErrorDialog keeps its own open flag, so this one does not block it.
            ErrorDialog.Open(TextData.Get(TextData.Window.AppVersionDialog_StoreUnavailable)).Forget();
        }
    }
}
