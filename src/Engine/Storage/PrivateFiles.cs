using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine;

/// <summary>
/// Keeps a device's folder to its user alone, as a key store is: it holds the secret that logs the device in, and
/// the saves. Folders are 0700 and files 0600; what the process writes later is made so by its file mask.
/// </summary>
public static class PrivateFiles
{
    private const UnixFileMode Owners = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>No rights for the group or for others, on every file and folder that the process makes.</summary>
    private const uint OthersMasked = 0b000_111_111;

    /// <summary>Creates the folder if it is missing, and takes the rights of group and others from all in it.</summary>
    public static void Keep(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }

        SetFileMask(OthersMasked);
        Directory.CreateDirectory(folder);
        Tighten(folder);
        var inside = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, "*", inside))
        {
            Tighten(entry);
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
