using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>Tells the player that the game is under maintenance. One at a time.</summary>
public static class MaintenanceDialog
{
    private static readonly RunLocal<bool> opened = new();

    public static Task Open() => GlobalDialogs.OpenOnce(
        opened,
        () => GlobalDialogs.Create(
            CommonDialog.Type.Close,
            TextData.Get(TextData.Window.MaintenanceDialog_Title),
            TextData.Get(TextData.Window.MaintenanceDialog_Message)));
}
