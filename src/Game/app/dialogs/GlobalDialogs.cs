using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>
/// The steps that the global dialogs share: each is a common dialog 950 wide in the global popup layer, opened with
/// input protection, and at most one of each class is open at a time, by that class's own flag.
/// </summary>
internal static class GlobalDialogs
{
    /// <summary>
    /// Completes at once while <paramref name="opened"/> is set; otherwise once the dialog has closed.
    /// </summary>
    public static async Task OpenOnce(RunLocal<bool> opened, Func<CommonDialog> create)
    {
        if (opened.Value)
        {
            return;
        }

        opened.Value = true;
        var dialog = create();
        await PopupManager.Open(dialog, isGlobal: true, inputProtect: true);
        await dialog.Wait();
        opened.Value = false;
    }

    public static CommonDialog Create(CommonDialog.Type type, string title, string content) =>
        CommonDialog.Create(type, title, content, CommonDialog.DefaultWidth, isGlobal: true)!;
}
