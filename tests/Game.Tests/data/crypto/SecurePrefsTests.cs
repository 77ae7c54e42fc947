/*
 * Checks the encrypted settings store: values of each kind survive a restart, unreadable text
 * falls back to a default, and empty names are refused. Names and values are both encrypted before
 * they reach Preferences. Until a host has its storage, a fallback key is in use, so what is
 * written before and after that point lies under different names.
 */
using System.Globalization;
using Extensions;

namespace Game.Tests.Data;

public sealed class SecurePrefsTests
{
    [Fact]
    public void Settings_survive_a_restart_in_another_culture_and_are_stored_unreadable()
    {
        using var host = new TestHost().WithStorage();
        var moment = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        var tint = new Color(0.25f, 0.5f, 1, 0.75f);
        // German writes 0.5 with a comma and the Thai culture set later counts years by the
        // Buddhist calendar, 2568 for 2025. Values must be stored and read without regard to the
        // culture, or they would change here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        SecurePrefs.SetString("nickname", "Orbelin");
        SecurePrefs.SetBool("flag", true);
        SecurePrefs.SetFloat("volume", 0.5f);
        SecurePrefs.SetDateTime("moment", moment);
        SecurePrefs.SetColor("tint", tint);
        SecurePrefs.SetEnum("day", DayOfWeek.Friday);
        SecurePrefs.Set("ids", new[] { 3, 1 });

        host.Restart();
        // A restart drops the loaded keys, so storage is set up again before anything is read.
        host.WithStorage();
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");

        Assert.Equal("Orbelin", SecurePrefs.GetString("nickname", null));
        Assert.Equal((true, 0.5f), (SecurePrefs.GetBool("flag", false), SecurePrefs.GetFloat("volume", 0)));
        Assert.Equal((moment, tint), (SecurePrefs.GetDateTime("moment"), SecurePrefs.GetColor("tint")));
        Assert.Equal(DayOfWeek.Friday, SecurePrefs.GetEnum("day", DayOfWeek.Sunday));
        Assert.Equal([3, 1], SecurePrefs.Get<int[]>("ids", null)!);
        Assert.DoesNotMatch("nickname|Orbelin", File.ReadAllText(host.Folders.PreferencesFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,0,0")]
    public void A_text_that_does_not_parse_gives_the_default(string stored)
    {
        using var host = new TestHost();

        SecurePrefs.SetString("setting", stored);

        Assert.Equal((7, 7f), (SecurePrefs.GetInt("setting", 7), SecurePrefs.GetFloat("setting", 7)));
        // Colours and dates take no default from the caller here and fall back to white and the
        // earliest date.
        Assert.Equal(Color.White, SecurePrefs.GetColor("setting"));
        Assert.Equal(DateTime.MinValue, SecurePrefs.GetDateTime("setting"));
        Assert.Equal(DayOfWeek.Monday, SecurePrefs.GetEnum("setting", DayOfWeek.Monday));
    }

    [Fact]
    public void A_setting_without_a_name_is_refused_and_stores_nothing()
    {
        using var host = new TestHost();

        Assert.ThrowsAny<ArgumentException>(() => SecurePrefs.SetString("", "secret"));
        Assert.ThrowsAny<ArgumentException>(() => SecurePrefs.GetString("", null));
        Assert.False(Preferences.HasKey(""));
    }

    [Fact]
    public void What_was_written_under_the_fallback_key_is_not_found_under_the_real_one()
    {
        using var host = new TestHost();
        var fallback = new AesCryptoKey("Qe7TvN2wLr9BpXs4HuY6jKc3ZmD8aFg1", "W4lRh1wUa4QlB5gA");

        SecurePrefs.SetInt("count", 12);
        host.WithStorage();

        // The name is encrypted too, so the real key looks for a different entry and finds none.
        Assert.False(SecurePrefs.HasKey("count"));
        // The old entry is still there. Its name is encrypted without escaping and its value with
        // it, and swapping the two would make stored settings impossible to find or read.
        Assert.Equal(
            "12".Encrypt(fallback, escape: true), Preferences.GetString("count".Encrypt(fallback, escape: false)!));
    }
}
