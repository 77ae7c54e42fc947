using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>Tells the player that new content has been published.</summary>
public static class RootHashDialog
{
    private static readonly GlobalDialog Dialog = new();

    public static Task Open() => Dialog.Open(
        CommonDialog.Type.Close,
        TextData.Get(TextData.Window.RootHashDialog_Title),
        TextData.Get(TextData.Window.RootHashDialog_Message));
}
