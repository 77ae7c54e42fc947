namespace Engine;

/// <summary>
/// The Spanish verbs that lean on the infinitive after them, as in "puede / llevar" or "suele / estar", and the
/// phrases of two words that do, as in "va a / llevar", "hay que / ir" or "tiene que / ver"; and the English verbs
/// that lean on the "to" of the infinitive after them, as in "need / to bring". The English modals lean on whatever
/// follows them and are among the words that lean on the next.
/// </summary>
public static class Modals
{
    private static readonly HashSet<string> Spanish = new(StringComparer.OrdinalIgnoreCase)
    {
        "puede", "pueden", "puedes", "puedo", "podemos", "podéis", "podrá", "podrás", "podrán", "podría", "podrías",
        "podrían", "debe", "deben", "debes", "debo", "debemos", "deberá", "debería", "deberías", "quiere",
        "quieren", "quieres", "quiero", "queremos", "suele", "suelen", "sueles", "suelo", "solemos",
    };

    // The verb and the word that join it to the infinitive, as "va a" or "tiene que".
    private static readonly Dictionary<string, string> Joined = new(StringComparer.OrdinalIgnoreCase)
    {
        ["va"] = "a",
        ["vas"] = "a",
        ["van"] = "a",
        ["voy"] = "a",
        ["vamos"] = "a",
        ["hay"] = "que",
        ["tiene"] = "que",
        ["tienes"] = "que",
        ["tienen"] = "que",
        ["tengo"] = "que",
        ["tenemos"] = "que",
    };

    private static readonly HashSet<string> English = new(StringComparer.OrdinalIgnoreCase)
    {
        "need", "needs", "needed", "want", "wants", "wanted", "have", "has", "had", "ought", "going", "used", "able",
        "try", "tries", "tried", "trying", "got", "wish", "hope", "mean", "meant", "happen", "happens", "seem",
        "seems", "appear", "appears",
    };

    private static readonly string[] Clitics = ["", "lo", "la", "los", "las", "le", "les", "me", "te", "se", "nos"];

    /// <summary>
    /// Whether a line that ends on this word, before the next two, parts a Spanish verb from the infinitive that
    /// completes it.
    /// </summary>
    public static bool PartsInfinitive(string word, string next, string afterNext) =>
        (Spanish.Contains(word) && IsInfinitive(next))
        || (Joined.TryGetValue(word, out var link) && next.Equals(link, StringComparison.OrdinalIgnoreCase)
            && IsInfinitive(afterNext));

    /// <summary>Whether a line that ends on this word, before a "to", parts a verb from its infinitive.</summary>
    public static bool LeansOnTo(string word, string next) =>
        English.Contains(word) && next.Equals("to", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether the word is a Spanish infinitive, alone or with a pronoun, as "llevar" or "verte".</summary>
    private static bool IsInfinitive(string word) =>
        Clitics.Any(clitic => word.EndsWith(clitic, StringComparison.OrdinalIgnoreCase)
            && word[..^clitic.Length] is { Length: >= 3 } stem
            && (stem.EndsWith("ar", StringComparison.OrdinalIgnoreCase)
                || stem.EndsWith("er", StringComparison.OrdinalIgnoreCase)
                || stem.EndsWith("ir", StringComparison.OrdinalIgnoreCase)
                || stem.EndsWith("ír", StringComparison.OrdinalIgnoreCase)));
}
