/*
 * Checks how numbers are written per language. The theory asks a language's culture to format
 * directly, while the fact goes through TextData.FormatText and NumberCulture.Grouped, which are
 * handed no culture and so depend on the static NumberCulture.Current being set first.
 */
using System.Globalization;
using Constants;
using Modules.TextData;

namespace Game.Tests.TextSound;

public sealed class NumberCultureTests
{
    [Theory]
    [InlineData(Language.Japanese, 999L, "999")]
    [InlineData(Language.English, 1500L, "1,500")]
    [InlineData(Language.SimplifiedChinese, 1234567L, "1,234,567")]
    [InlineData(Language.Spanish, 1500L, "1500")]
    [InlineData(Language.Spanish, -9999L, "-9999")]
    [InlineData(Language.Spanish, 20000L, "20\u00A0000")]
    [InlineData(Language.Spanish, 1000000000L, "1\u00A0000\u00A0000\u00A0000")]
    public void Counts_are_grouped_as_the_language_writes_them(Language language, long count, string expected) =>
        Assert.Equal(expected, NumberCulture.Of(language).Format("N0", count, null));

    [Fact]
    public void A_text_formats_its_arguments_in_the_culture_of_its_language_whatever_the_machine_uses()
    {
        using var host = new TestHost();
        var machine = CultureInfo.CurrentCulture;
        // German would write 20000 as 20.000, so a result taken from the machine's culture matches
        // neither expectation below.
        CultureInfo.CurrentCulture = new("de-DE");
        try
        {
            NumberCulture.Current = NumberCulture.Spanish;
            Assert.Equal(
                "¿Vender 20\u00A0000 por 1500 de oro? 2,5 01:02",
                TextData.FormatText(
                    "¿Vender {0:N0} por {1:N0} de oro? {2} {3:hh\\:mm}", [20000u, 1500L, 2.5f, new TimeSpan(1, 2, 0)]));
            Assert.Equal("150\u00A0000", NumberCulture.Grouped(150000UL));

            NumberCulture.Current = NumberCulture.Comma;
            Assert.Equal("Cost: 1,500 Gold 2.5", TextData.FormatText("Cost: {0:N0} {1} {2}", [1500, "Gold", 2.5f]));
            Assert.Equal("20,000", NumberCulture.Grouped(20000));
        }
        finally
        {
            // Restored even when an assertion throws, or later code on this thread would format as
            // German.
            CultureInfo.CurrentCulture = machine;
        }
    }
}
