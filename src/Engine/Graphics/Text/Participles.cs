namespace Engine;

/// <summary>
/// The English auxiliaries that lean on a participle after them ("has / been walking", "is / locked", "is /
/// collecting"), and the English participles; before anything else an auxiliary may be the verb itself ("The forge is
/// / ready.").
/// </summary>
public static class Participles
{
    private static readonly HashSet<string> Auxiliaries = new(StringComparer.OrdinalIgnoreCase)
    {
        "has", "have", "had", "is", "was", "are", "were",
    };

    // English participles that do not end in -ed.
    private static readonly HashSet<string> Irregular = new(StringComparer.OrdinalIgnoreCase)
    {
        "been", "done", "gone", "made", "found", "left", "kept", "lost", "sold", "built", "got", "brought", "sent",
        "paid", "held", "set", "put", "come", "become", "seen", "taken", "given", "known", "shown", "grown", "drawn",
        "written", "broken", "chosen", "frozen", "fallen", "forgotten", "eaten", "hidden", "spent", "won", "had",
    };

    public static bool IsAuxiliary(string word) => Auxiliaries.Contains(word);

    /// <summary>
    /// Whether the word is an English participle: one in -ed (but not -eed), an irregular one, or one in -ing (but not
    /// a -thing, as in "is / nothing").
    /// </summary>
    public static bool IsEnglish(string word) =>
        Irregular.Contains(word)
        || (word.Length >= 5 && word.EndsWith("ing", StringComparison.OrdinalIgnoreCase)
            && !word.EndsWith("thing", StringComparison.OrdinalIgnoreCase))
        || (word.Length >= 4 && word.EndsWith("ed", StringComparison.OrdinalIgnoreCase)
            && !word.EndsWith("eed", StringComparison.OrdinalIgnoreCase));
}
