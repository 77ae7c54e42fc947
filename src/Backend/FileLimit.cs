using System.Runtime.InteropServices;

namespace Backend;

/// <summary>
/// Raises the limit on open files that the system enforces, the soft one, to the hard one, which a process may do
/// without privileges. Only Linux is asked; elsewhere the limit stays as it was.
/// </summary>
internal static class FileLimit
{
    // The open files among Linux's resources.
    private const int OpenFiles = 7;

    /// <summary>Raises the soft limit of a process, by default this one, to its hard limit.</summary>
    /// <returns>Whether it was raised.</returns>
    public static bool RaiseToHard(int process = 0)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
        {
            return false;
        }

        try
        {
            if (Get(process, OpenFiles, IntPtr.Zero, out var limit) != 0 || limit.Soft >= limit.Hard)
            {
                return false;
            }

            var raised = limit with { Soft = limit.Hard };
            return Set(process, OpenFiles, ref raised, out _) == 0;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "prlimit", SetLastError = true)]
    private static extern int Get(int process, int resource, IntPtr limit, out ResourceLimit old);

    [DllImport("libc", EntryPoint = "prlimit", SetLastError = true)]
    private static extern int Set(int process, int resource, ref ResourceLimit limit, out ResourceLimit old);
}
