using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>
/// A kind of dialog that outlives scene changes. While one is open, further requests are dropped; one that fails to
/// open stays counted as open.
/// </summary>
internal sealed class GlobalDialog
{
    private readonly RunLocal<bool> opened = new();

    public bool IsOpen => opened.Value;

    public async Task Open(CommonDialog.Type type, string title, string message, Action<CommonDialog>? prepare = null)
    {
        if (IsOpen)
        {
            return;
        }

        opened.Value = true;

        var dialog = CommonDialog.Create(type, title, message, CommonDialog.DefaultWidth, isGlobal: true)!;
        prepare?.Invoke(dialog);
        await PopupManager.Open(dialog, isGlobal: true, inputProtect: true);
        await dialog.Wait();
        opened.Value = false;
    }
}
