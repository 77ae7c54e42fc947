namespace Extensions;

internal static class ByteInversion
{
    /// <summary>Inverts every bit in place, and gives the same array.</summary>
    public static byte[] Invert(this byte[] bytes)
    {
        foreach (ref var value in bytes.AsSpan())
        {
            value = (byte)~value;
        }

        return bytes;
    }
}
