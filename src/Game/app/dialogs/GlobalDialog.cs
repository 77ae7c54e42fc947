using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>A kind of dialog that outlives scene changes. While one is open, further requests are dropped.</summary>
internal sealed class GlobalDialog
{
    private readonly RunLocal<bool> opened = new();

    public bool IsOpen => opened.Value;

    public async Task Open(CommonDialog.Type type, string title, string message, Action<CommonDialog>? prepare = null)
    {
        if (IsOpen || CommonDialog.Create(type, title, message, isGlobal: true) is not { } dialog)
        {
            return;
        }

        opened.Value = true;
        prepare?.Invoke(dialog);
        await PopupManager.Show(dialog, isGlobal: true);
        opened.Value = false;
    }
}
