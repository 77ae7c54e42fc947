using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine;

/// <summary>
/// Keeps a folder to its user alone, as a key store is: a device's profile holds the secret that logs it in and the
/// saves, and the server's data folder every account's saves, hashed secrets and codes. Folders are 0700 and files
/// 0600; what the process writes later is made so by its file mask. The server compiles this file in as its own.
/// </summary>
internal static class PrivateFiles
{
    private const UnixFileMode Owners = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>No rights for the group or for others, on every file and folder that the process makes.</summary>
    private const uint OthersMasked = 0b000_111_111;

    /// <summary>
    /// Creates the folder if it is missing, and takes the group's and others' rights from it and from what lies in
    /// it: everything, through every folder, or only the entries right in it whose names begin with
    /// <paramref name="prefix"/>, so that the rest of what an operator keeps there is left.
    /// </summary>
    public static void Keep(string folder, string? prefix = null)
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
            RecurseSubdirectories = prefix is null,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = true,
        };
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder, $"{prefix}*", inside))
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
