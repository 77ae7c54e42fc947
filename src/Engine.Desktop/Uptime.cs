/*
 * Reads seconds from a system clock, through Stopwatch on Windows and clock_gettime elsewhere. The
 * starting point differs by platform, so compare two readings rather than using one alone.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>A clock that the player cannot set, and that goes on while the machine sleeps.</summary>
internal static partial class Uptime
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    public static double Seconds
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
            }

            _ = GetTime(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time);
            // 2 seconds and 500,000,000 nanoseconds give 2.5.
            return time.Seconds + (time.Nanoseconds / 1e9);
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeValue time);

    /// <summary>
    /// The native call fills this memory directly, so the order and width of the fields must stay.
    /// </summary>
    private readonly record struct TimeValue(nint Seconds, nint Nanoseconds);
}
