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

    // One for the process, as the heap is, whichever game in it asks.
    private static readonly Trimming State = new() { IsMissing = !OperatingSystem.IsLinux() };

    /// <summary>Gives the free pages back to the system, on a thread of the pool, once at a time.</summary>
    public static void TrimSoon()
    {
        if (State.IsMissing || Interlocked.Exchange(ref State.IsBusy, 1) == 1)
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
            catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
            {
                // A C library other than glibc, which has no such call.
                State.IsMissing = true;
            }
            finally
            {
                Volatile.Write(ref State.IsBusy, 0);
            }
        });
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);

    private sealed class Trimming
    {
        public int IsBusy;
        public volatile bool IsMissing;
    }
}
