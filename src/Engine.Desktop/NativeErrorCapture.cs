using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Desktop;

/// <summary>
/// Holds what native libraries write straight to the standard error stream while it is open, so that the terminal
/// sees only the game's own lines. The video drivers try every display system that is installed, and some of their
/// libraries complain on their own when theirs is not running.
/// </summary>
internal sealed partial class NativeErrorCapture : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private string? path;
    private int saved = -1;

    private NativeErrorCapture()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        path = Path.GetTempFileName();
        var file = Open(path, WriteOnly);
        saved = file < 0 ? -1 : Duplicate(StandardError);
        if (saved >= 0 && Replace(file, StandardError) < 0)
        {
            _ = Close(saved);
            saved = -1;
        }

        if (file >= 0)
        {
            _ = Close(file);
        }
    }

    /// <summary>What was written, once the capture has ended.</summary>
    public string Text { get; private set; } = "";

    public static NativeErrorCapture Begin() => new();

    public void Dispose()
    {
        if (saved >= 0)
        {
            _ = Replace(saved, StandardError);
            _ = Close(saved);
            saved = -1;
        }

        if (path is not null)
        {
            Text = File.ReadAllText(path, Encoding.UTF8).Trim();
            File.Delete(path);
            path = null;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Replace(int descriptor, int replaced);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
