namespace Engine;

/// <summary>
/// The names of the things that the texts speak of, as 바람의 불씨, "Lamp Oil" or 灯守りの手引き, which a reader takes
/// whole: a line ends inside one only where no break that keeps it whole will do. Whoever loads the texts of a
/// language hands over its names, which are gathered when a line first asks for them.
/// </summary>
/// <param name="names">A name of one character, or with tags or placeholders, is left out.</param>
public sealed class WholeNames(Func<IEnumerable<string>> names)
{
    public WholeNames(IEnumerable<string> names)
        : this(() => names)
    {
    }

    [ThreadStatic]
    private static (string Text, WholeNames Names, bool[] Parted)? last;

    private readonly Lazy<Dictionary<char, string[]>> byFirst = new(() => names().Select(name => name.Trim())
        .Where(name => name.Length > 1 && name.IndexOfAny(['{', '<', '\n']) < 0)
        .Distinct(StringComparer.OrdinalIgnoreCase)
        .GroupBy(name => char.ToLowerInvariant(name[0]))
        .ToDictionary(group => group.Key, group => group.ToArray()));

    // One set for each running game, and none for text laid out outside any game, as a launcher's message is.
    private static readonly RunLocal<WholeNames> Local = new(() => new WholeNames([]));

    /// <summary>The names that the running game's lines keep whole.</summary>
    public static WholeNames Current
    {
        get => Local.Value;
        set => Local.Value = value;
    }

    /// <summary>
    /// Where a name begins and ends in this text: a name written with letters begins a word, and one that ends with a
    /// Latin letter ends one; a Korean name carries its particle, as 바람의 불씨를 does.
    /// </summary>
    public IEnumerable<(int Start, int End)> Find(string text)
    {
        for (var start = 0; start < text.Length; start++)
        {
            if (!byFirst.Value.TryGetValue(char.ToLowerInvariant(text[start]), out var candidates)
                || (start > 0 && IsSpacedLetter(text[start]) && char.IsLetterOrDigit(text[start - 1])))
            {
                continue;
            }

            foreach (var name in candidates)
            {
                var end = start + name.Length;
                if (end <= text.Length
                    && text.AsSpan(start, name.Length).Equals(name, StringComparison.OrdinalIgnoreCase)
                    && !(end < text.Length && char.IsAsciiLetter(name[^1]) && char.IsLetter(text[end])))
                {
                    yield return (start, end);
                }
            }
        }
    }

    /// <summary>Whether a line that ends before this character, which is at least 1, parts one of the names.</summary>
    internal static bool Parts(string text, int index) => Current.PartedIn(text)[index];

    private bool[] PartedIn(string text)
    {
        if (last is var (lastText, lastNames, lastParted) && ReferenceEquals(lastText, text)
            && ReferenceEquals(lastNames, this))
        {
            return lastParted;
        }

        var parted = new bool[text.Length + 1];
        foreach (var (start, end) in Find(text))
        {
            for (var i = start + 1; i < end; i++)
            {
                parted[i] = true;
            }
        }

        last = (text, this, parted);
        return parted;
    }

    // Han and kana write no spaces, so a name in them may begin after any character.
    private static bool IsSpacedLetter(char character) =>
        char.IsLetterOrDigit(character)
        && character is not ((>= '\u3040' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF'));
}
