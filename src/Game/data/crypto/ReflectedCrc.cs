namespace Extensions;

/// <summary>The table-driven step that the checksums with a reflected polynomial share.</summary>
internal sealed class ReflectedCrc(uint polynomial)
{
    private readonly uint[] table = [.. Enumerable.Range(0, 256).Select(index => Entry((uint)index, polynomial))];

    public uint Feed(uint register, ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
        {
            register = table[(register ^ value) & 0xFF] ^ (register >> 8);
        }

        return register;
    }

    private static uint Entry(uint value, uint polynomial)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            value = (value & 1) == 0 ? value >> 1 : (value >> 1) ^ polynomial;
        }

        return value;
    }
}
