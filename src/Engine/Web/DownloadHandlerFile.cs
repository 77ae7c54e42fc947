namespace Engine;

/// <summary>Streams the body into a file, which it makes, with its folder, when the body begins.</summary>
public sealed class DownloadHandlerFile(string path, byte[]? buffer = null) : DownloadHandler(buffer)
{
    private FileStream? stream;

    private FileStream Stream => stream ??= Create();

    public override void Dispose()
    {
        stream?.Dispose();
        base.Dispose();
    }

    protected override bool ReceiveData(byte[] data, int length)
    {
        Stream.Write(data, 0, length);
        return true;
    }

    protected override void CompleteContent() => Stream.Flush();

    private FileStream Create()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, 0);
    }
}
