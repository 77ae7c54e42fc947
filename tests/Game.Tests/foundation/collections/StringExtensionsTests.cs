/*
 * Checks how text is normalised, cut, converted and ordered: line ends, tags, substrings, the
 * generic To conversion and the natural comparison of names. Conversion is checked from two sides,
 * text that must read the same under a foreign culture and text that falls back to a default or
 * throws. The extensions are called directly on literals, and the one piece of shared state, the
 * current culture, is put back in a finally block.
 */
using System.Globalization;
using Extensions;
using Extensions.Serialize;

namespace Game.Tests.Foundation;

public sealed class StringExtensionsTests
{
    /// <summary>
    /// The pair \r\n counts as one line end and gives one bar, the lone \r gives another, and the
    /// \n before d stays.
    /// </summary>
    [Fact]
    public void A_lone_line_feed_is_not_replaced() => Assert.Equal("a|b|c\nd", "a\r\nb\rc\nd".FixLineEnd("|"));

    [Fact]
    public void A_tag_across_lines_is_kept() => Assert.Equal("Oak<a\nb>", "<b>Oak</b><a\nb>".RemoveTag());

    [Theory]
    [InlineData("abc", 2, 5, "c")]
    [InlineData("abc", 5, null, "")]
    [InlineData("abc", -1, 2, "ab")]
    [InlineData("abc", 1, -1, "")]
    [InlineData(null, 0, 1, "")]
    public void A_substring_never_fails_on_positions(string? text, int start, int? length, string expected) =>
        Assert.Equal(expected, text.SafeSubstring(start, length));

    [Fact]
    public void Texts_convert_alike_in_every_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses the point to group digits, so a conversion that followed the current culture
        // would read 0.5 as 5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(0.5f, "0.5".To<float>());
            Assert.Equal(1.5f, "1.5".To<FloatNullable>()!.Value);
            Assert.Equal((true, false, true), ("1".To<bool>(), "0".To(true), " TRUE ".To<bool>()));
            Assert.Equal(DayOfWeek.Friday, "Friday".To<DayOfWeek>());
            Assert.Equal("2025-03-04T05:06:07.0000000Z", "2025-03-04 05:06:07".To<DateTime>().ToString("O"));
            // Two offsets on either side of the day's line, so that no machine's own zone hides either.
            Assert.Equal("2025-03-04T05:06:07.0000000Z", "2025-03-04T05:06:07+09:00".To<DateTime>().ToString("O"));
            // The offset is dropped, not applied: converted to UTC this text would read 10:06:07,
            // and the one above 20:06:07 of the day before.
            Assert.Equal("2025-03-04T05:06:07.0000000Z", "2025-03-04T05:06:07-05:00".To<DateTime>().ToString("O"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Only_a_malformed_text_is_an_error()
    {
        // 300 is a well-formed number but exceeds a byte's 255, so the default comes back and
        // nothing is thrown.
        Assert.Equal(7, "300".To<byte>(7));
        Assert.Equal(7, "".To(7));
        // Enumeration names match by exact case, so the lower-case name gives the default.
        Assert.Equal(DayOfWeek.Monday, "friday".To(DayOfWeek.Monday));
        Assert.Null("1.2".To<Version>());
        // The calendar's first and last hours, which a machine east or west of Greenwich would put out of range.
        Assert.Equal("0001-01-01T00:00:00.0000000Z", "0001-01-01 00:00:00".To<DateTime>().ToString("O"));
        Assert.Equal("9999-12-31T23:30:00.0000000Z", "9999-12-31 23:30:00".To<DateTime>().ToString("O"));
        Assert.Equal(
            "Defined type and value type do not match.\nparam =yes value=System.Boolean",
            Assert.Throws<ArgumentException>(() => "yes".To<bool>()).Message);
    }

    /// <summary>
    /// Spaces do not count and 2 is less than 10, which puts file2 first. A result of 0 does not
    /// mean equal texts, as a007 and a7 show, and file comes after file1 although it is the
    /// shorter.
    /// </summary>
    [Theory]
    [InlineData("file2", "file 10", -1)]
    [InlineData("a007", "a7", 0)]
    [InlineData("file", "file1", 1)]
    [InlineData("b1", "a2", 1)]
    public void Natural_order_reads_digit_runs_as_numbers(string x, string y, int expected)
    {
        using var comparer = new NaturalComparer();

        Assert.Equal(expected, Math.Sign(comparer.Compare(x, y)));
    }
}
