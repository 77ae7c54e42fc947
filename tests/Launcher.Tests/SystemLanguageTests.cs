/*
 * Sets the UI culture to a given locale and checks that DesktopHost.SystemLanguage names the same
 * one, the invariant culture and its empty name standing for no locale.
 */
using System.Globalization;
using Engine.Desktop;

namespace Launcher.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("ja-JP", "ja-JP")]
    [InlineData("zh-Hant-TW", "zh-Hant-TW")]
    [InlineData("es", "es")]
    public void The_system_locale_is_passed_on_and_none_stays_none(string locale, string expected)
    {
        // The finally block puts this back, or later tests would run under the changed culture.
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
