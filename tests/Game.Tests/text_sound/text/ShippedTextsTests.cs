/*
 * Checks the texts and licence notice that ship with the game. The per-language test loads one
 * language and reads it through TextData.Instance, resolving, formatting and drawing each key. The
 * other text tests query ShippedTexts.Library directly, so they compare translations without
 * loading a language.
 */
using System.Text.RegularExpressions;
using Constants;
using Extensions;
using Modules.TextData;

namespace Game.Tests.TextSound;

public sealed class ShippedTextsTests
{
    /// <summary>
    /// Words allowed to stay the same in translation. Matching is by whole word and case, so an
    /// entry of only "MAX" is skipped but "Max" is checked.
    /// </summary>
    private static readonly string[] SharedWithEnglish =
        ["OK", "MAX", "HP", "MP", "Lv", "GB", "MB", "KB", "No", "Error", "Auto", "Orbelin", "English", "Español", "s"];

    public static TheoryData<Language> Languages => [.. LanguageDefinition.IdentifierTable.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_resolves_formats_and_can_be_drawn(Language language)
    {
        using var host = new TestHost();
        ShippedTexts.Load(language);
        var label = new Label();
        var keys = TextData.Instance.CategoryTable.SelectMany(
            category => Enum.GetValues(category.EnumType).Cast<Enum>());

        Assert.All(keys, key =>
        {
            // The enum key and its "Type-Name" string are two routes to a text and must agree.
            var text = TextData.Instance.FindText(TextData.Instance.FindTextGuid(key));
            Assert.Equal(TextData.Get($"{key.GetType().Name}-{key}"), text);

            // Each text gets the same three numbers, which covers placeholders {0} to {2}.
            label.Text = TextData.FormatText(text, [1200, 2, 3]);
            // Needs the text set just above; a bracket, brace or backslash still visible means
            // markup or a placeholder was not consumed.
            Assert.Equal("", label.MissingCharacters);
            Assert.DoesNotMatch(@"[<>{}\\]", label.VisibleText);
        });
    }

    [Fact]
    public void No_text_is_left_in_English()
    {
        // Tags are removed only to look for words; the comparison uses the full strings, so a
        // translation differing just in its tags is not reported.
        var untranslated =
            from category in ShippedTexts.Library.BuiltIn
            from entry in category.Entries
            let english = entry.Translations[Language.English]
            let words = Regex.Matches(english.RemoveTag(), "[A-Za-zñ]+")
            where words.Any(word => !SharedWithEnglish.Contains(word.Value))
            from translation in entry.Translations
            where translation.Key != Language.English && translation.Value == english
            select $"{category.Name}-{entry.Key} in {translation.Key}";

        Assert.Empty(untranslated);
    }

    [Fact]
    public void The_default_guild_name_is_one_that_a_player_could_choose()
    {
        var names = ShippedTexts.Library.Find("Product-Default_CranName")!.Translations.Values;

        // Both bounds are inclusive, and Length counts UTF-16 units.
        Assert.All(names, name => Assert.InRange(name.Length, 3, 12));
    }

    [Fact]
    public void The_license_notice_ships_with_the_game() => Assert.Contains("SkiaSharp", LicenseNotice.Read());
}
