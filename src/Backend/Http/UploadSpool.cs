namespace Backend.Http;

/// <summary>
/// Where an upload waits while it arrives, on the disk and not in memory, until it is whole and goes into the
/// database in one step. Only the server's user may read it, and it is gone once closed: on Unix its name goes at
/// once, so that not even a killed server leaves it behind.
/// </summary>
internal sealed class UploadSpool(string folder)
{
    public FileStream Open()
    {
        var path = Path.Combine(folder, $"backend.upload-{Guid.NewGuid():N}.part");
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            Options = FileOptions.DeleteOnClose | FileOptions.Asynchronous,

            // Unbuffered, so that a full disk fails a write, where it is answered, and never the closing.
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var spool = new FileStream(path, options);
        if (!OperatingSystem.IsWindows())
        {
            File.Delete(path);
        }

        return spool;
    }
}
