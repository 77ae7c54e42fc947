using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>Tells the player that new content has been published. One at a time.</summary>
public static class RootHashDialog
{
    private static readonly RunLocal<bool> opened = new();

    public static Task Open() => GlobalDialogs.OpenOnce(
        opened,
        () => GlobalDialogs.Create(
            CommonDialog.Type.Close,
            TextData.Get(TextData.Window.RootHashDialog_Title),
            TextData.Get(TextData.Window.RootHashDialog_Message)));
}
