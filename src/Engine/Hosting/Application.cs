using System.Globalization;
using System.Runtime;

namespace Engine;

/// <summary>The running game's view of its host.</summary>
public static class Application
{
    /// <summary>True on suspending, false on resuming.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => Runtime.Current.Events.PauseChanged += value;
        remove => Runtime.Current.Events.PauseChanged -= value;
    }

    public static event Action? LowMemory
    {
        add => Runtime.Current.Events.LowMemory += value;
        remove => Runtime.Current.Events.LowMemory -= value;
    }

    /// <summary>The last chance to save: the frame's last step still runs after it.</summary>
    public static event Action? Quitting
    {
        add => Runtime.Current.Events.Quitting += value;
        remove => Runtime.Current.Events.Quitting -= value;
    }

    /// <summary>The game has ended, in good order or not: the place to free native memory and close files.</summary>
    public static event Action? Stopped
    {
        add => Runtime.Current.Events.Stopped += value;
        remove => Runtime.Current.Events.Stopped -= value;
    }

    public static IHost Host => Runtime.Current.Host;

    public static Folders Folders => Runtime.Current.Options.Folders;

    public static bool IsDebugBuild => Runtime.CurrentOrNull?.Options.IsDebugBuild ?? false;

    public static bool IsBatchMode => Runtime.CurrentOrNull?.Options.IsBatchMode ?? false;

    public static CultureInfo SystemLanguage => Runtime.Current.Options.SystemLanguage;

    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => Runtime.Current.VSyncCount;
        set => Runtime.Current.VSyncCount = value;
    }

    public static T? FindService<T>()
        where T : class => Runtime.Current.Options.Services.OfType<T>().FirstOrDefault();

    public static T GetService<T>()
        where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");

    /// <summary>
    /// A good moment to give back the pictures and sounds that nothing refers to any more. It comes while a cover hides
    /// the screen, so the collection may stop the game for a moment: it compacts the heap, large objects too, and
    /// gives the freed regions back to the system at once, where a collection of the usual kind keeps them committed
    /// for what comes next: after three ten-draws, a third of the heap. The pages of the font files that the last
    /// scenes' texts touched go too; the next scene reads those it needs.
    /// </summary>
    public static void ReleaseUnusedMemory()
    {
        if (Runtime.Current.Options.OwnsProcess)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            FontFile.ReleasePages();
            NativeHeap.TrimSoon();
        }
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Runtime.Current.IsQuitRequested = true;
}
