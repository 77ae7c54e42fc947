namespace Engine.Desktop;

/// <summary>Keeps a second process out of a profile, whose saves the two would overwrite in turn.</summary>
public sealed class ProfileLock : IDisposable
{
    private readonly FileStream file;

    /// <summary>Makes the profile's folders, and claims them until disposal or the end of the process.</summary>
    /// <exception cref="DesktopException">The profile is in use or cannot be written.</exception>
    public ProfileLock(Folders folders)
    {
        var path = $"{folders.Profile}/lock";
        try
        {
            folders.CreateProfile();
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException exception) when (IsSharingViolation(exception))
        {
            throw new DesktopException($"The profile {folders.Profile} is already open in another process.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"The profile {folders.Profile} cannot be written: {exception.Message}");
        }
    }

    public void Dispose() => file.Dispose();

    // ERROR_SHARING_VIOLATION on Windows, and EWOULDBLOCK on macOS and on Linux.
    private static bool IsSharingViolation(IOException exception) => OperatingSystem.IsWindows()
        ? exception.HResult == unchecked((int)0x80070020)
        : exception.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
