using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Constants;

namespace Game.Testing.Texts;

/// <summary>Finds which shipped text a label shows, placeholders filled, so that a report can name its row.</summary>
public static partial class ShownTextKeys
{
    private static readonly ConcurrentDictionary<Language, (string Key, Regex Pattern)[]> Patterns = new();
    private static readonly ConcurrentDictionary<(Language, string), string> Found = new();

    /// <summary>The row as "Category:Key", or "no text" where the label's words come from elsewhere.</summary>
    public static string Of(Language language, string visibleText) =>
        Found.GetOrAdd((language, visibleText), static key =>
            Patterns.GetOrAdd(key.Item1, Build).FirstOrDefault(text => text.Pattern.IsMatch(key.Item2)).Key
                ?? "no text");

    // The text with the most words of its own comes first, before a bare format that any words would fill.
    private static (string Key, Regex Pattern)[] Build(Language language) =>
    [
        .. from category in ShippedTexts.Library.All
           from entry in category.Entries
           let text = entry.Translations[language]
           where text.Length > 0
           orderby Placeholder.Replace(Tag.Replace(text, ""), "").Length descending
           select ($"{category.Name}:{entry.Key}", Pattern(text)),
    ];

    /// <summary>The text without its tags, any value for a placeholder, either of a Korean particle pair.</summary>
    private static Regex Pattern(string text)
    {
        var pattern = string.Concat(Placeholder.Split(Tag.Replace(text, "")).Select((part, index) =>
            index % 2 == 1 ? "[\\s\\S]+?" : KoreanPair.Replace(Regex.Escape(part), PairChoice)));
        return new Regex($"^{pattern}$", RegexOptions.CultureInvariant);
    }

    private static string PairChoice(Match pair) => pair.Groups["first"].Success
        ? $"(?:{pair.Groups["first"].Value}|{pair.Groups["second"].Value})"
        : "(?:으로|로)";

    [GeneratedRegex(@"</?(b|i|u|nobr|color|size|link|ruby|r)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@"(\{\d+(?::[^}]*)?\})")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"(?<first>[을이은과])\\\((?<second>[를가는와])\\\)|\\\(으\\\)로")]
    private static partial Regex KoreanPair { get; }
}
