using System.Runtime.InteropServices;

namespace Launcher;

/// <summary>
/// How the C library's heap serves large blocks. Skia, the software renderer and the sound decoder ask for blocks of
/// a quarter of a megabyte and more, for pictures, their halvings and their textures, and soon free most of them. By
/// default each such block that is freed raises the size from which blocks are mapped apart, until all of them come
/// from the heap, where one small block that stays among them holds on to all the pages around it.
/// </summary>
internal static class LargeBlocks
{
    private const int MapThresholdOption = -3;
    private const int TrimThresholdOption = -1;

    /// <summary>Blocks from this size are mapped apart, and go back to the system when they are freed.</summary>
    private const int MapThreshold = 256 << 10;

    /// <summary>The heap gives back its free top once it is this large.</summary>
    private const int TrimThreshold = 1 << 20;

    /// <summary>Keeps large blocks apart for the whole process, where the C library is glibc.</summary>
    public static void KeepApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MapThresholdOption, MapThreshold);
            _ = SetOption(TrimThresholdOption, TrimThreshold);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than glibc, which chooses for itself.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
