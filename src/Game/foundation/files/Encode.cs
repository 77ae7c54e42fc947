/*
 * Names the likely encoding of raw bytes by running tests from the surest to the weakest. A byte
 * order mark decides first, then bytes that point to binary data or UTF-16, then pure ASCII, then
 * ISO-2022-JP escape sequences. What is left goes to FromScores, which compares how many bytes fit
 * Shift-JIS, EUC-JP and UTF-8. The order matters, because each test relies on the earlier ones
 * having failed.
 */
using System.Text;

namespace Extensions;

/// <summary>Guesses the encoding of a text file, Japanese ones included.</summary>
public static class Encode
{
    private const byte Escape = 0x1B;
    private const int ShiftJis = 932;
    private const int Iso2022Jp = 50220;
    private const int EucJp = 51932;

    private static readonly byte[][] Iso2022JpEscapes =
    [
        [Escape, 0x24, 0x40],
        [Escape, 0x24, 0x42],
        [Escape, 0x28, 0x42],
        [Escape, 0x28, 0x4A],
        [Escape, 0x28, 0x49],
        [Escape, 0x24, 0x28, 0x44],
        [Escape, 0x26, 0x40, Escape, 0x24, 0x42],
    ];

    /// <summary>Null for binary data, and where no encoding fits better than the others.</summary>
    public static Encoding? GetEncode(byte[] bytes)
    {
        if (FromByteOrderMark(bytes) is { } marked)
        {
            return marked;
        }

        // Such bytes mean binary data, unless a zero is followed by a byte below 0x80, as in
        // little-endian UTF-16 "AB": 41 00 42 00.
        if (bytes.Any(value => value is <= 0x06 or 0x7F or 0xFF))
        {
            return bytes.Zip(bytes.Skip(1)).Any(pair => pair is (0, < 0x80)) ? Encoding.Unicode : null;
        }

        // Escape is excluded because ISO-2022-JP is also all 7-bit and would pass for ASCII. Empty
        // input ends here as ASCII.
        if (bytes.All(value => value is not Escape and < 0x80))
        {
            return Encoding.ASCII;
        }

        return Iso2022JpEscapes.Any(escape => bytes.AsSpan().IndexOf(escape) >= 0)
            ? CodePage(Iso2022Jp)
            : FromScores(bytes);
    }

    /// <summary>
    /// Looks at the first four bytes only. The UTF-32 mark FF FE 00 00 must be tried before the
    /// UTF-16 mark FF FE, which is its beginning.
    /// </summary>
    private static Encoding? FromByteOrderMark(byte[] bytes) => (byte[])[.. bytes.Take(4), 0, 0, 0, 0] switch
    {
        [0x00, 0x00, 0xFE, 0xFF, ..] => new UTF32Encoding(bigEndian: true, byteOrderMark: true),
#pragma warning disable SYSLIB0001 // Only named here, to a caller whose file says that it is UTF-7.
        [0x2B, 0x2F, 0x76, ..] => Encoding.UTF7,
#pragma warning restore SYSLIB0001
        [0xEF, 0xBB, 0xBF, ..] => Encoding.UTF8,
        [0xFE, 0xFF, ..] => Encoding.BigEndianUnicode,
        [0xFF, 0xFE, 0x00, 0x00, ..] => Encoding.UTF32,
        [0xFF, 0xFE, ..] => Encoding.Unicode,
        _ => null,
    };

    /// <summary>
    /// A strictly highest score wins. The bytes E3 81 82 score 3 as UTF-8, 2 as Shift-JIS and 0 as
    /// EUC-JP, so UTF-8 is named.
    /// </summary>
    private static Encoding? FromScores(byte[] bytes)
    {
        var shiftJis = Score(bytes, ShiftJisLength);
        var eucJp = Score(bytes, EucJpLength);
        var utf8 = Score(bytes, Utf8Length);
        if (eucJp > shiftJis && eucJp > utf8)
        {
            return CodePage(EucJp);
        }

        if (shiftJis > eucJp && shiftJis > utf8)
        {
            return CodePage(ShiftJis);
        }

        if (utf8 > shiftJis && utf8 > eucJp)
        {
            return Encoding.UTF8;
        }

        // On this tie the UTF-8 decoder is a strict one, so a wrong guess throws instead of
        // yielding replacement characters.
        return utf8 == eucJp && utf8 > shiftJis ? new UTF8Encoding(true, throwOnInvalidBytes: true) : null;
    }

    /// <summary>How many of the bytes belong to multi-byte characters of one encoding.</summary>
    private static int Score(ReadOnlySpan<byte> bytes, Func<ReadOnlySpan<byte>, int> characterLength)
    {
        var score = 0;
        while (!bytes.IsEmpty)
        {
            var length = characterLength(bytes);
            score += length;
            // A byte that fits nothing scores 0 but is still stepped over, or the loop would not
            // end.
            bytes = bytes[Math.Max(length, 1)..];
        }

        return score;
    }

    private static int ShiftJisLength(ReadOnlySpan<byte> bytes) =>
        bytes is [(>= 0x81 and <= 0x9F) or (>= 0xE0 and <= 0xFC), >= 0x40 and <= 0xFC and not 0x7F, ..] ? 2 : 0;

    private static int EucJpLength(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [>= 0xA1 and <= 0xFE, >= 0xA1 and <= 0xFE, ..] or [0x8E, >= 0xA1 and <= 0xDF, ..] => 2,
        [0x8F, >= 0xA1 and <= 0xFE, >= 0xA1 and <= 0xFE, ..] => 3,
        _ => 0,
    };

    private static int Utf8Length(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [>= 0xC0 and <= 0xDF, >= 0x80 and <= 0xBF, ..] => 2,
        [>= 0xE0 and <= 0xEF, >= 0x80 and <= 0xBF, >= 0x80 and <= 0xBF, ..] => 3,
        _ => 0,
    };

    /// <summary>
    /// Asks the provider directly, so these code pages work without being registered with Encoding.
    /// </summary>
    private static Encoding? CodePage(int number) => CodePagesEncodingProvider.Instance.GetEncoding(number);
}
