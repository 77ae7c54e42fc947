using System.Globalization;

namespace Extensions;

public static class ByteDataUtility
{
    private const int BitsPerUnit = 10;

    /// <summary>The binary units. Their names are their suffixes.</summary>
    public enum SizeType
    {
        B,
        KB,
        MB,
        GB,
        TB,
        PB,
        EB,
    }

    public static readonly Dictionary<SizeType, string> DefaultSuffix =
        Enum.GetValues<SizeType>().ToDictionary(unit => unit, unit => unit.ToString());

    /// <summary>The unit texts that sizes are written with; a copy, so the defaults stay as they are.</summary>
    public static readonly Dictionary<SizeType, string> Suffix = new(DefaultSuffix);

    /// <summary>The size as a whole number of the largest unit that it reaches: 1,536 bytes are "1KB".</summary>
    public static string GetBytesReadable(long byteSize, string format)
    {
        var magnitude = (ulong)Int128.Abs(byteSize);
        var unit = (SizeType)(BitOperations.Log2(magnitude) / BitsPerUnit);
        var number = (magnitude >> ((int)unit * BitsPerUnit))
            .ToString(unit == SizeType.B ? "0" : format, CultureInfo.CurrentCulture);
        return $"{(byteSize < 0 ? "-" : "")}{number}{Suffix[unit]}";
    }
}
