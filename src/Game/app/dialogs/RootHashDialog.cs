using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>Tells the player that new content has been published. One at a time.</summary>
public static class RootHashDialog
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
            TextData.Get(TextData.Window.RootHashDialog_Title),
            TextData.Get(TextData.Window.RootHashDialog_Message),
            CommonDialog.DefaultWidth,
            isGlobal: true)!;
        await PopupManager.Open(dialog, isGlobal: true, inputProtect: true);
        await dialog.Wait();
        opened.Value = false;
    }
}
