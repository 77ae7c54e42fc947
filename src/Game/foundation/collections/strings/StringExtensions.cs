using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Extensions.Serialize;

namespace Extensions;

public static partial class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? value) => string.IsNullOrEmpty(value);

    public static string Combine(this string? value, IEnumerable<string?> targets) =>
        value + string.Concat(targets);

    /// <summary>Replaces CR LF and CR. A line feed that stands alone is kept.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? FixLineEnd(this string? value, string newLineStr = "\n") =>
        value?.Replace("\r\n", "\r").Replace("\r", newLineStr);

    public static string Escape(this string value) => Regex.Escape(value);

    public static string Unescape(this string value) => Regex.Unescape(value);

    /// <summary>As much of the range as the text holds.</summary>
    public static string SafeSubstring(this string? value, int startIndex, int? length = null)
    {
        var text = value.AsSpan();
        var rest = text[Math.Clamp(startIndex, 0, text.Length)..];
        return rest[..Math.Clamp(length ?? rest.Length, 0, rest.Length)].ToString();
    }

    public static bool SubstringEquals(this string value, int startIndex, int length, string target) =>
        value.Length >= startIndex + length && value.SafeSubstring(startIndex, length) == target;

    /// <summary>The SHA-256 digest as 64 lower-case hexadecimal digits.</summary>
    public static string GetHash(this string value) => value.CalcSHA256(Encoding.UTF8);

    public static string GetHash(this string value, Encoding enc) => value.CalcSHA256(enc);

    /// <summary>The CRC-32 as 8 lower-case hexadecimal digits.</summary>
    public static string GetCRC(this string value) => value.CalcCRC32(Encoding.UTF8);

    public static string GetCRC(this string value, Encoding enc) => value.CalcCRC32(enc);

    public static string CalcCRC32(this string value, Encoding enc)
    {
        using var crc = new CRC32();
        return Convert.ToHexStringLower(crc.ComputeHash(enc.GetBytes(value)));
    }

    /// <summary>Whether the text holds every keyword, in whatever letter case.</summary>
    public static bool IsMatch(this string? text, IEnumerable<string>? keywords)
    {
        if (keywords is null || text.IsNullOrEmpty())
        {
            return false;
        }

        var lowerText = text.ToLower();
        return keywords.All(keyword => lowerText.Contains(keyword.ToLower()));
    }

    public static string RemoveTag(this string text) => Tag().Replace(text, "");

    /// <summary>
    /// Reads an authored text as a value, whatever the player's regional settings. An empty text, a number out of
    /// range, an unknown name and a type without a text form all give the default.
    /// </summary>
    /// <exception cref="ArgumentException">The text is not in the form of the type.</exception>
    public static T? To<T>(this string? value, T? defaultValue = default)
    {
        if (value.IsNullOrEmpty())
        {
            return defaultValue;
        }

        try
        {
            return Parse(value, typeof(T)) is T parsed ? parsed : defaultValue;
        }
        catch (FormatException error)
        {
            throw new ArgumentException(
                $"Defined type and value type do not match.\nparam ={value} value={typeof(T).FullName}", error);
        }
        catch (OverflowException)
        {
            return defaultValue;
        }
    }

    private static object? Parse(string text, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        return Type.GetTypeCode(type) switch
        {
            _ when type == typeof(IntNullable) => new IntNullable(int.Parse(text, culture)),
            _ when type == typeof(FloatNullable) => new FloatNullable(float.Parse(text, culture)),
            _ when type.IsEnum => Enum.TryParse(type, text, out var member) ? member : null,
            TypeCode.Boolean => text == "1" || (text != "0" && bool.Parse(text)),
            // A text without an offset is read at none, so that the machine's own zone puts no date out of range.
            TypeCode.DateTime => DateTime.SpecifyKind(
                DateTimeOffset.Parse(text, culture, DateTimeStyles.AssumeUniversal).DateTime,
                DateTimeKind.Utc),
            TypeCode.Object or TypeCode.DBNull => null,
            _ => Convert.ChangeType(text, type, culture),
        };
    }

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag();
}
