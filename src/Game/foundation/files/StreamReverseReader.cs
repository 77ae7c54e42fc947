using System.Text;

namespace Extensions;

/// <summary>Reads the lines of a UTF-8 file from the last to the first.</summary>
public sealed class StreamReverseReader : IDisposable
{
    private const int BufferSize = 1024;

    private readonly Stream? fileStream;
    private readonly byte[] lineEnd;

    // Kept as bytes until a line is whole, since a block may begin in the middle of a character.
    private byte[] data = [];

    public StreamReverseReader(Stream? fileStream, string lineEnd)
    {
        this.fileStream = fileStream;
        this.lineEnd = Encoding.UTF8.GetBytes(lineEnd);
        Position = fileStream?.Seek(0, SeekOrigin.End) ?? 0;
        EndOfStream = fileStream is null;
    }

    /// <summary>Whether the start of the file has been read; lines may still be waiting.</summary>
    public bool EndOfStream { get; private set; }

    /// <summary>The offset down to which the file has been read.</summary>
    public long Position { get; private set; }

    public long Length => fileStream?.Length ?? 0;

    /// <summary>The last line not yet returned, or null.</summary>
    public string? ReadLine()
    {
        while (!EndOfStream && data.AsSpan().IndexOf(lineEnd) < 0)
        {
            data = [.. ReadStream() ?? [], .. data];
            EndOfStream = Position == 0;
        }

        if (data.Length == 0)
        {
            return null;
        }

        var separator = data.AsSpan().LastIndexOf(lineEnd);
        var line = Encoding.UTF8.GetString(separator < 0 ? data : data[(separator + lineEnd.Length)..]);
        data = data[..Math.Max(separator, 0)];
        return line;
    }

    public void Close() => fileStream?.Close();

    public void Dispose()
    {
        Close();
        data = [];
        Position = -1;
    }

    private byte[]? ReadStream()
    {
        if (Position == 0)
        {
            return null;
        }

        // After Dispose the closed file refuses the seek.
        var start = Math.Max(Position - BufferSize, 0);
        fileStream!.Position = start;
        var block = new byte[Position - start];
        fileStream.ReadExactly(block);
        fileStream.Position = start;
        Position = start;
        return block;
    }
}
