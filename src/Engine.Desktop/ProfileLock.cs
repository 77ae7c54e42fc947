using System.Globalization;
using System.Text;
using static SDL.SDL3;

namespace Engine.Desktop;

/// <summary>Keeps a second process out of a profile, whose saves the two would overwrite in turn.</summary>
public sealed class ProfileLock : IDisposable
{
    private readonly FileStream file;

    /// <summary>
    /// Makes the profile's folders, and claims them until disposal or the end of the process. The lock file then
    /// holds this process's id, for whoever finds the profile taken.
    /// </summary>
    /// <exception cref="ProfileInUseException">Another process has the profile.</exception>
    /// <exception cref="DesktopException">The profile cannot be written.</exception>
    public ProfileLock(Folders folders)
    {
        var path = $"{folders.Profile}/lock";
        try
        {
            folders.CreateProfile();
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush();
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new ProfileInUseException(folders.Profile, ReadHolder(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            throw new DesktopException($"The profile {folders.Profile} cannot be written: {exception.Message}");
        }
    }

    public void Dispose() => file.Dispose();

    // ERROR_SHARING_VIOLATION on Windows, and EWOULDBLOCK on macOS and on Linux.
    private static bool IsSharingViolation(IOException exception) => OperatingSystem.IsWindows()
        ? exception.HResult == unchecked((int)0x80070020)
        : exception.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    // .NET would ask for a share of the holder's lock, and be refused; SDL reads the file as it is. On Windows the
    // holder's sharing mode keeps it closed, and the holder stays unnamed.
    private static unsafe int? ReadHolder(string path)
    {
        nuint size;
        var data = SDL_LoadFile(path, &size);
        if (data == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var text = Encoding.ASCII.GetString((byte*)data, (int)Math.Min(size, 32));
            return int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0
                ? id
                : null;
        }
        finally
        {
            SDL_free(data);
        }
    }
}
