/*
 * Turns a family, language and weight, or a single character, into a Face by asking the system's
 * font manager. Primary tries a ranked list of family names for the language, while Fallback lets
 * the manager search by character. Both end in Open, which keeps one Face per family name and
 * weight, so different requests that reach the same typeface share it. Nothing here removes cached
 * entries, so an answer lasts as long as the process.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine;

/// <summary>Finds the system's typefaces, once for the whole process.</summary>
internal static class Faces
{
    private static readonly ConcurrentDictionary<(FontFamily, TextLanguage, bool), Face> Primaries = new();
    /// <summary>
    /// A null is stored too, so a character for which no typeface was found is not searched for
    /// again.
    /// </summary>
    private static readonly ConcurrentDictionary<(int, TextLanguage, bool), Face?> Fallbacks = new();
    /// <summary>
    /// Keyed by what was found, not by what was asked: Latin and Japanese sans both try Noto Sans
    /// CJK JP first, and where it is installed they get one Face.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, int), Face> Opened = new();

    public static Face Primary(FontFamily family, TextLanguage language, bool bold) =>
        Primaries.GetOrAdd((family, language, bold), static key => Open(Match(key.Item1, key.Item2, key.Item3)));

    /// <summary>Any face that has a character which the language's own face lacks.</summary>
    public static Face? Fallback(int codePoint, TextLanguage language, bool bold) =>
        Fallbacks.GetOrAdd((codePoint, language, bold), static key =>
            SKFontManager.Default.MatchCharacter(null, Style(key.Item3), [Tag(key.Item2)], key.Item1) is { } typeface
                ? Open(typeface)
                : null);

    /// <summary>
    /// The tag steers the fallback search towards the regional form of a Han character that several
    /// languages share.
    /// </summary>
    public static string Tag(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => "ja",
        TextLanguage.Korean => "ko",
        TextLanguage.SimplifiedChinese => "zh-CN",
        TextLanguage.TraditionalChinese => "zh-TW",
        _ => "en",
    };

    private static Face Open(SKTypeface typeface) =>
        Opened.GetOrAdd((typeface.FamilyName, typeface.FontWeight), static (_, found) => new Face(found), typeface);

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private static SKTypeface Match(FontFamily family, TextLanguage language, bool bold)
    {
        // Sans names follow the serif ones, so where no listed serif is installed the language's
        // own sans is tried before the system default.
        string[] names = family == FontFamily.Serif ? [.. Serifs(language), .. Sans(language)] : Sans(language);

        // A font manager may answer an unknown name with a substitute, which would be the wrong regional face.
        return names
            .Select(name => SKFontManager.Default.MatchFamily(name, Style(bold)) is { } found
                && found.FamilyName == name ? found : null)
            .FirstOrDefault(found => found is not null) ?? SKTypeface.FromFamilyName(null, Style(bold));
    }

    // Each list names the family of Linux, of Windows and of macOS.
    private static string[] Sans(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => ["Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans"],
        TextLanguage.Korean => ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"],
        TextLanguage.SimplifiedChinese => ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"],
        TextLanguage.TraditionalChinese => ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"],
        _ => ["Noto Sans CJK JP", "Segoe UI", "Helvetica Neue"],
    };

    private static string[] Serifs(TextLanguage language) => language switch
    {
        TextLanguage.Japanese => ["Noto Serif CJK JP", "Yu Mincho", "Hiragino Mincho ProN"],
        TextLanguage.Korean => ["Noto Serif CJK KR", "Batang", "AppleMyungjo"],
        TextLanguage.SimplifiedChinese => ["Noto Serif CJK SC", "SimSun", "Songti SC"],
        TextLanguage.TraditionalChinese => ["Noto Serif CJK TC", "PMingLiU", "Songti TC"],
        _ => ["Noto Serif CJK JP", "Georgia"],
    };
}
