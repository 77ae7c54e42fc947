using Constants;

namespace Game.Testing.Texts;

/// <summary>
/// Judges where a wrapped text broke into lines, as a reader of its language would: in English, Spanish and Korean a
/// paragraph does not end on a line of one word, and in Japanese and Chinese no line begins inside a word.
/// </summary>
public static class LineBreakCheck
{
    /// <summary>
    /// Words that the dictionary divides though a reader takes each for one: のぞいて (to look in) is read as の and
    /// ぞいて.
    /// </summary>
    private static readonly Dictionary<Language, string[]> UndividedWords = new()
    {
        [Language.Japanese] = ["のぞい"],
        [Language.TraditionalChinese] = [],
        [Language.SimplifiedChinese] = [],
    };

    /// <summary>
    /// The dictionary parts a Japanese verb, adjective or copula from its ending (使っ|て, しま|しょう, くだ|さい);
    /// a reader takes them for one word, so a line does not begin with one of these.
    /// </summary>
    private static readonly string[] JapaneseEndings =
        ["て", "た", "ます", "ました", "ません", "ましょう", "しょう", "さい", "ない", "たい", "れる", "られる"];

    /// <summary>What is wrong with these lines, or null where nothing is.</summary>
    /// <param name="text">The text as shown, without its tags.</param>
    /// <param name="lineStarts">The index in the text at which each line after the first begins.</param>
    public static string? Fault(Language language, string text, IReadOnlyList<int> lineStarts) =>
        language switch
        {
            Language.English or Language.Spanish or Language.Korean => LoneLastWord(text, lineStarts),
            _ => BreakInsideWord(language, text, lineStarts),
        };

    /// <summary>The lines of a text, each from its start to the next line's start.</summary>
    public static IEnumerable<string> Lines(string text, IReadOnlyList<int> lineStarts) =>
        lineStarts.Prepend(0).Zip(lineStarts.Append(text.Length), (start, end) => text[start..end].TrimEnd('\n'));

    /// <summary>
    /// The last line of each wrapped paragraph, where it holds one word; a label of two words may stand one over the
    /// other.
    /// </summary>
    private static string? LoneLastWord(string text, IReadOnlyList<int> lineStarts)
    {
        var ends = lineStarts.Skip(1).Append(text.Length).ToList();
        foreach (var (start, end) in lineStarts.Zip(ends))
        {
            var endsParagraph = end == text.Length || text[end - 1] == '\n';
            var paragraphStart = text.LastIndexOf('\n', start - 1) + 1;
            if (text[start - 1] != '\n' && endsParagraph && Words(text[start..end]) < 2
                && Words(text[paragraphStart..end]) > 2)
            {
                return $"\"{text[start..end].Trim()}\" is left alone on the last line";
            }
        }

        return null;
    }

    private static int Words(string text) =>
        text.Split([' ', '\u00A0', '\u202F', '\u3000', '\n', '\t']).Count(word => word.Any(char.IsLetterOrDigit));

    private static string? BreakInsideWord(Language language, string text, IReadOnlyList<int> lineStarts)
    {
        var boundaries = WordBreaks.Of(text, Locale(language)).Order().ToList();
        foreach (var word in UndividedWords[language])
        {
            var at = -1;
            while ((at = text.IndexOf(word, at + 1, StringComparison.Ordinal)) >= 0)
            {
                boundaries.RemoveAll(offset => offset > at && offset < at + word.Length);
            }
        }

        var start = lineStarts.FirstOrDefault(start => text[start - 1] != '\n' && !Parts(start));
        if (start == 0)
        {
            return null;
        }

        var (before, after) = (boundaries.Last(offset => offset < start), boundaries.First(offset => offset > start));
        return $"a line begins inside the word {text[before..after]} ({text[before..start]}|{text[start..after]})";

        // Whether a line may begin here: where a word does, and in Japanese not with the ending of the word before.
        bool Parts(int start)
        {
            var next = boundaries.IndexOf(start);
            return next >= 0 && !(language == Language.Japanese && next + 1 < boundaries.Count
                && JapaneseEndings.Contains(text[start..boundaries[next + 1]])
                && !char.IsPunctuation(text[start - 1]));
        }
    }

    private static string Locale(Language language) => language switch
    {
        Language.Japanese => "ja",
        Language.TraditionalChinese => "zh_Hant",
        Language.SimplifiedChinese => "zh_Hans",
        _ => "en",
    };
}
