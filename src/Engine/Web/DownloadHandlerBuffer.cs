/*
 * Appends each received piece to a growing memory stream; Data copies the whole body on every
 * read, and Text decodes such a copy.
 */
using System.Text;

namespace Engine;

/// <summary>Keeps the body in memory.</summary>
public sealed class DownloadHandlerBuffer : DownloadHandler
{
    private readonly MemoryStream body = new();

    public override byte[] Data => body.ToArray();

    public string Text => Encoding.UTF8.GetString(Data);

    protected override bool ReceiveData(byte[] data, int length)
    {
        body.Write(data, 0, length);
        return true;
    }
}
