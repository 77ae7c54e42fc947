using System.Globalization;
using Engine.Desktop;

namespace Launcher.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("", "en")]
    [InlineData("ja-JP", "ja-JP")]
    [InlineData("zh-Hant-TW", "zh-Hant-TW")]
    [InlineData("es", "es")]
    public void A_neutral_locale_counts_as_English_and_any_other_is_passed_on(string locale, string expected)
    {
        var before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = locale.Length == 0
                ? CultureInfo.InvariantCulture
                : CultureInfo.GetCultureInfo(locale);

            Assert.Equal(expected, DesktopHost.SystemLanguage.Name);
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }
}
