using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>Tells the player that the game is under maintenance. One at a time.</summary>
public static class MaintenanceDialog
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
            CommonDialog.Type.Close,
            TextData.Get(TextData.Window.MaintenanceDialog_Title),
            TextData.Get(TextData.Window.MaintenanceDialog_Message),
            CommonDialog.DefaultWidth,
            isGlobal: true)!;
        await PopupManager.Open(dialog, isGlobal: true, inputProtect: true);
        await dialog.Wait();
        opened.Value = false;
    }
}
