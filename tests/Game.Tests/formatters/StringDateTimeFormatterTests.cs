/*
 * Checks how dates are written as text and read back, from text or from an integer. The
 * constructor gives the host clock a fixed zone of its own, so the local results do not depend on
 * the machine.
 */
using System.Globalization;
using MessagePack;

namespace Game.Tests.Formatters;

public sealed class StringDateTimeFormatterTests : HostedTests
{
    private static readonly DateTime Moment = new(2025, 3, 4, 5, 6, 7, 890);

    public StringDateTimeFormatterTests()
    {
        Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9.5), "East", "East");
    }

    /// <summary>
    /// A UTC time comes back as local time: 05:06:07.89Z is read as 14:36:07.89 in the zone 9.5
    /// hours ahead.
    /// </summary>
    [Theory]
    [InlineData(DateTimeKind.Unspecified, "2025-03-04T05:06:07.89", DateTimeKind.Unspecified, 0)]
    [InlineData(DateTimeKind.Local, "2025-03-04T05:06:07.89+09:30", DateTimeKind.Local, 0)]
    [InlineData(DateTimeKind.Utc, "2025-03-04T05:06:07.89Z", DateTimeKind.Local, 9.5)]
    public void A_zone_mark_reads_back_as_local(DateTimeKind kind, string text, DateTimeKind readKind, double hours)
    {
        var bytes = Wire.Write(DateTime.SpecifyKind(Moment, kind));
        var read = MessagePackSerializer.Deserialize<DateTime>(bytes, Wire.Options);

        Assert.Equal(text, (string?)PlainMessagePack.Read(bytes));
        // DateTime equality ignores the kind, so the kind is compared separately.
        Assert.Equal((Moment.AddHours(hours), readKind), (read, read.Kind));
    }

    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void The_calendar_of_the_culture_plays_no_role(string culture)
    {
        // Formatting with the Thai calendar would write 2025 as 2568, and the Saudi one cannot
        // express year 1 at all.
        CultureInfo.CurrentCulture = new CultureInfo(culture);

        Assert.Equal(Wire.Bytes("'0001-01-01T00:00:00'"), Wire.Write(DateTime.MinValue));
        Assert.Equal(Moment, Wire.Read<DateTime?>("'2025-03-04T05:06:07.89'"));
    }

    /// <summary>
    /// D3 marks a signed 64-bit integer, followed by its eight bytes in sixteen digits.
    /// </summary>
    [Fact]
    public void An_integer_is_read_as_a_binary_date() =>
        Assert.Equal(Moment, Wire.Read<DateTime>($"D3 {Moment.ToBinary():X16}"));
}
