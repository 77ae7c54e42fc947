using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The C library's heap, where Skia, the sound decoder and the database keep what they allocate. On Linux it keeps
/// what they free for later, in every thread's arena, so that a process that once held much stays that large.
/// </summary>
internal static class NativeHeap
{
    /// <summary>Lets the finalizers of what the collector found free the native memory behind it first.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    private static int isTrimming;
    private static bool isMissing = !OperatingSystem.IsLinux();

    /// <summary>Gives the free pages back to the system, on a thread of the pool, once at a time.</summary>
    public static void TrimSoon()
    {
        if (isMissing || Interlocked.Exchange(ref isTrimming, 1) == 1)
        {
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                await Task.Delay(Settling);
                GC.WaitForPendingFinalizers();
                _ = Trim(0);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library other than glibc, which has no such call.
                isMissing = true;
            }
            finally
            {
                Volatile.Write(ref isTrimming, 0);
            }
        });
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);
}
