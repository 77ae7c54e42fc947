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
        return window = window.OrNull() ?? template.CreateKept();
    }

    /// <summary>A window that is not deleted when it closes, so that it can be opened again.</summary>
    public static T CreateKept<T>(this Template<T> template)
        where T : WindowBase, new()
    {
        var window = template.Create();
        window.DeleteOnClose = false;
        return window;
    }

    /// <summary>
    /// Makes a window from its template, opens it in the scene's popup layer with input protected, and completes once
    /// it has closed, with the window, whose outcome its opener may read.
    /// </summary>
    public static Task<T> OpenAndWait<T>(this Template<T> template)
        where T : WindowBase, new() => template.OpenAndWait(_ => { });

    /// <summary>The same, with the window set up between its making and its opening.</summary>
    public static async Task<T> OpenAndWait<T>(this Template<T> template, Action<T> setUp)
        where T : WindowBase, new()
    {
        var window = template.Create();
        setUp(window);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        return window;
    }
}
