namespace Extensions;

/// <summary>The lookup table and the table-driven step that the checksums with a reflected polynomial share.</summary>
internal static class ReflectedCrc
{
    /// <summary>Entry i is i shifted right eight times, each shift that drops a 1 followed by the polynomial.</summary>
    public static uint[] Table(uint polynomial) =>
        [.. Enumerable.Range(0, 256).Select(index => Entry((uint)index, polynomial))];

    public static uint Feed(uint[] table, uint register, ReadOnlySpan<byte> bytes)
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
