/*
 * Puts a 32-bit count before the bytes or items, which both readers take back through ReadCount.
 */
namespace Engine;

/// <summary>Counted blocks and lists, for the assets' codecs.</summary>
public static class BinaryExtensions
{
    public static void WriteBlock(this BinaryWriter writer, ReadOnlySpan<byte> bytes)
    {
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    public static byte[] ReadBlock(this BinaryReader reader) => reader.ReadBytes(reader.ReadCount());

    public static void WriteList<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        writer.Write(items.Count);
        foreach (var item in items)
        {
            writeItem(item);
        }
    }

    /// <summary>
    /// Items come back in written order, as readItem advances the same reader.
    /// </summary>
    public static T[] ReadList<T>(this BinaryReader reader, Func<T> readItem) =>
        [.. Enumerable.Range(0, reader.ReadCount()).Select(_ => readItem())];

    /// <summary>
    /// Needs a seekable stream. Each item must take at least one byte: with 10 bytes left, a count
    /// of 11 throws before anything is allocated, as does -1.
    /// </summary>
    private static int ReadCount(this BinaryReader reader)
    {
        var count = reader.ReadInt32();
        return count >= 0 && count <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new EndOfStreamException("A count runs past the end of the data.");
    }
}
