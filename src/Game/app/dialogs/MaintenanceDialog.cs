using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

public static class MaintenanceDialog
{
    private static readonly GlobalDialog Dialog = new();

    public static Task Open() => Dialog.Open(
        CommonDialog.Type.Close,
        TextData.Get(TextData.Window.MaintenanceDialog_Title),
        TextData.Get(TextData.Window.MaintenanceDialog_Message));
}
