using System.Text;

namespace Extensions;

public static class ColorExtensions
{
    /// <summary>"RRGGBB" or "RRGGBBAA", without a "#".</summary>
    public static string ColorToHex(this Color color, bool hasAlpha = false) =>
        ColorToHex((ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)), hasAlpha);

    public static string ColorToHex((byte R, byte G, byte B, byte A) color, bool hasAlpha = false) =>
        Convert.ToHexString([color.R, color.G, color.B, color.A], 0, hasAlpha ? 4 : 3);

    /// <summary>Reads six digits, or eight with alpha, ignoring "#" and "0x". An empty text is transparent.</summary>
    public static Color HexToColor(this string? hex)
    {
        if (hex.IsNullOrEmpty())
        {
            return Color.Clear;
        }

        var digits = hex.Replace("0x", "").Replace("#", "");
        var bytes = Convert.FromHexString(digits.Length == 8 ? digits : digits[..6] + "FF");
        return Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    /// <summary>A colour code derived from a text's checksum, so that equal texts get equal colours.</summary>
    public static string ToHexCode(this string str) => str.ToHexCode(Encoding.UTF8);

    public static string ToHexCode(this string str, Encoding enc)
    {
        var bytes = enc.GetBytes(str.GetCRC());
        return $"0x{bytes[0] % 100:D2}{bytes[1] % 100:D2}{bytes[2] % 100:D2}";
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
