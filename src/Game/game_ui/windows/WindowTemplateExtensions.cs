namespace Orbelin.Client.Module.Window;

public static class WindowTemplateExtensions
{
    /// <summary>
    /// The window in the field, which survives closing. It is made on first use, and again once it has gone with its
    /// scene's popup layer.
    /// </summary>
    public static T Kept<T>(this Template<T> template, ref T? window)
        where T : WindowBase, new()
    {
        window = window.OrNull() ?? template.Create();
        window.DeleteOnClose = false;
        return window;
    }
}
