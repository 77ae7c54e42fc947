/*
 * Writes each chunk to disk as it arrives and counts it against the announced length for progress.
 * The file closes when the content completes, or on Dispose if the transfer ends early.
 */
namespace Modules.Net.WebDownload;

/// <summary>Writes a body into a file, which it empties at once, through the caller's buffer.</summary>
public sealed class FileDownloadHandler(string path, byte[] buffer) : DownloadHandler(buffer)
{
    private readonly FileStream fileStream = new(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
    private int offset;
    private ulong length;

    public override void Dispose()
    {
        fileStream.Dispose();
        base.Dispose();
    }

    protected override bool ReceiveData(byte[] data, int dataLength)
    {
        fileStream.Write(data, 0, dataLength);
        offset += dataLength;
        return true;
    }

    protected override void ReceiveContentLengthHeader(ulong contentLength) => length = contentLength;

    protected override void CompleteContent() => fileStream.Dispose();

    /// <summary>
    /// Until a length is announced this is 0, which also avoids dividing by zero; 50 bytes of 200
    /// give 0.25.
    /// </summary>
    protected override float? GetProgress() => length == 0 ? 0 : (float)offset / length;
}
