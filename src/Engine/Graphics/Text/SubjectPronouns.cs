namespace Engine;

/// <summary>
/// "You" or "it" as the subject of the verb after it, as in "if you / can't decide" or "and it / does not": it leans on
/// that verb as "we" or "they" do. As an object ("a letter for you / from the guild", "Open it / now") it ends its
/// phrase, so only one that opens a clause counts: after a clause's mark, at a paragraph's start, or after a word
/// that opens a clause.
/// </summary>
public static class SubjectPronouns
{
    private static readonly HashSet<string> ClauseOpeners = new(StringComparer.OrdinalIgnoreCase)
    {
        "if", "when", "whenever", "once", "unless", "until", "till", "while", "because", "since", "as", "so",
        "and", "or", "but", "then", "before", "after", "though", "although", "that", "where", "how", "what",
    };

    /// <summary>Whether this word opens a clause, as "if", "and" or "as" do.</summary>
    public static bool OpensClause(string word) => ClauseOpeners.Contains(word);

    /// <summary>Whether this word, which begins at that index of the text, is a subject that opens a clause.</summary>
    public static bool IsSubject(string word, string text, int wordStart)
    {
        if (!word.Equals("you", StringComparison.OrdinalIgnoreCase)
            && !word.Equals("it", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var end = wordStart;
        while (end > 0 && IsSpace(text[end - 1]))
        {
            end--;
        }

        if (end == 0 || text[end - 1] is '\n' or '.' or '!' or '?' or ',' or ';' or ':' or '—')
        {
            return true;
        }

        var start = end;
        while (start > 0 && !IsSpace(text[start - 1]) && text[start - 1] != '\n')
        {
            start--;
        }

        return ClauseOpeners.Contains(text[start..end].TrimStart('"', '“', '('));
    }

    /// <summary>
    /// Whether this is a pronoun and its auxiliary in one, as "you'll" or "we're", which is always the subject of the
    /// verb after it.
    /// </summary>
    public static bool IsContracted(string word)
    {
        var apostrophe = word.Replace('’', '\'').IndexOf('\'');
        return apostrophe > 0
            && word[..apostrophe].ToLowerInvariant() is "i" or "you" or "we" or "they" or "he" or "she"
            && word[(apostrophe + 1)..].ToLowerInvariant() is "ll" or "re" or "ve" or "d" or "m";
    }

    private static bool IsSpace(char character) => character is ' ' or '\u00A0' or '\u202F' or '\t';
}
