using System.Globalization;
using System.Text;

namespace Extensions;

/// <summary>Reads the lines of a UTF-8 file from the last to the first.</summary>
public sealed class StreamReverseReader : IDisposable
{
    private const int BufferSize = 1024;

    private readonly Stream? fileStream;
    private readonly string lineEnd;

    // Kept as bytes until a line is whole, since a block may begin in the middle of a character.
    private byte[] data = [];

    /// <exception cref="ArgumentException">The line end is empty, which would part the text nowhere.</exception>
    public StreamReverseReader(Stream? fileStream, string lineEnd)
    {
        ArgumentException.ThrowIfNullOrEmpty(lineEnd);
        this.fileStream = fileStream;
        this.lineEnd = lineEnd;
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
        while (!EndOfStream && !Encoding.UTF8.GetString(data).Contains(lineEnd, StringComparison.Ordinal))
        {
            data = [.. ReadStream() ?? [], .. data];
            EndOfStream = Position == 0;
        }

        if (data.Length == 0)
        {
            return null;
        }

        // Bytes that continue a character of the block before are not text yet.
        var whole = EndOfStream ? 0 : Math.Max(data.AsSpan().IndexOfAnyExceptInRange((byte)0x80, (byte)0xBF), 0);
        var text = Encoding.UTF8.GetString(data.AsSpan(whole));
        var separator = CultureInfo.CurrentCulture.CompareInfo.LastIndexOf(
            text, lineEnd, CompareOptions.None, out var separatorLength);
        if (separator < 0)
        {
            data = data[..whole];
            return text;
        }

        data = [.. data.AsSpan(0, whole), .. Encoding.UTF8.GetBytes(text[..separator])];
        return text[(separator + separatorLength)..];
    }

    public void Close() => fileStream?.Close();

    public void Dispose()
    {
        Close();
        data = [];
        Position = -1;
    }

    /// <summary>The block of bytes before those read so far, or null at the start of the file.</summary>
    public byte[]? ReadStream()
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
