namespace Engine;

/// <summary>Takes a response's body as it arrives. Its hooks run outside the frame loop.</summary>
public abstract class DownloadHandler(byte[]? buffer = null) : IDisposable
{
    /// <summary>The body, for a handler that keeps it.</summary>
    public virtual byte[]? Data => null;

    internal byte[] Buffer { get; } = buffer ?? new byte[32 * 1024];

    /// <summary>Frees what the handler holds open. It runs at the end of every transfer, and may run again.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);

    internal void Announce(long length) => ReceiveContentLengthHeader((ulong)length);

    internal bool Receive(int length) => ReceiveData(Buffer, length);

    internal void Complete() => CompleteContent();

    internal float? Progress() => GetProgress();

    /// <summary>Takes the first <paramref name="length"/> bytes; false ends the transfer with an error.</summary>
    protected abstract bool ReceiveData(byte[] data, int length);

    protected virtual void ReceiveContentLengthHeader(ulong contentLength)
    {
    }

    protected virtual void CompleteContent()
    {
    }

    /// <summary>Null leaves it to the request to count bytes.</summary>
    protected virtual float? GetProgress() => null;
}
