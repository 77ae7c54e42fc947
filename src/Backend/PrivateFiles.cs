using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Backend;

/// <summary>
/// Keeps the server's data folder to its user alone, as a key store is: its database holds every account's saves,
/// hashed secrets and codes. The folder is 0700 and the files 0600; what the process writes later is made so by its
/// file mask.
/// </summary>
internal static class PrivateFiles
{
    private const UnixFileMode Owners = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>No rights for the group or for others, on every file and folder that the process makes.</summary>
    private const uint OthersMasked = 0b000_111_111;

    /// <summary>
    /// Creates the folder if it is missing, and takes the group's and others' rights from it and from the server's
    /// files in it, whose names begin with <paramref name="prefix"/>; the rest of what an operator keeps there is left.
    /// </summary>
    public static void Keep(string folder, string prefix)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        SetFileMask(OthersMasked);
        Directory.CreateDirectory(folder);
        Tighten(folder);
        foreach (var file in Directory.EnumerateFiles(folder, $"{prefix}*"))
        {
            Tighten(file);
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void Tighten(string path)
    {
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~Owners) != 0)
            {
                File.SetUnixFileMode(path, mode & Owners);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another user's file, or one that went away, is not ours to change.
        }
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetFileMask(uint mask);
}
