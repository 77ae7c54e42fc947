namespace Engine;

/// <summary>
/// Two words that a space parts but a reader takes as one phrase, so that a line does not end between them: the words
/// of a name, as in "Magic Def. Pierce"; a word of degree and its comparative, as in "much more" or "mucho más"; a
/// Spanish comparative and its noun, as in "mejores materiales"; "own" and its noun after a possessive, as in "its
/// wearer's own element"; a word of quantity and the article after it, as in "todos los aventureros"; and a Korean
/// noun and the figure that counts it, as in 아군 2명의; an adjective and its noun, as in "small jobs"; and a Korean verb
/// and the noun that it qualifies, as in 붙는 효과는.
/// </summary>
public static class BoundWords
{
    private static readonly HashSet<string> Degrees = new(StringComparer.OrdinalIgnoreCase)
    {
        "much", "far", "even", "mucho", "aún",
    };

    private static readonly HashSet<string> Comparatives = new(StringComparer.OrdinalIgnoreCase)
    {
        "more", "less", "fewer", "better", "worse", "más", "menos", "mejor", "peor",
    };

    private static readonly HashSet<string> SpanishComparatives = new(StringComparer.OrdinalIgnoreCase)
    {
        "mejor", "mejores", "peor", "peores", "mayor", "mayores", "menor", "menores",
    };

    private static readonly HashSet<string> Quantities = new(StringComparer.OrdinalIgnoreCase)
    {
        "all", "both", "todo", "toda", "todos", "todas", "ambos", "ambas",
    };

    // The words that open a noun phrase, each in one list: articles, possessives and demonstratives. A line does not
    // end between one of them and the next word or two of its phrase; a quantity goes with any of them but an article
    // that is not definite, as in "all the" or "todos los"; "own" goes with a possessive; and an article leans on the
    // word after it as a preposition does.
    private static readonly HashSet<string> Articles = new(StringComparer.OrdinalIgnoreCase)
    {
        "a", "an", "the", "el", "la", "los", "las", "un", "una", "unos", "unas",
    };

    private static readonly HashSet<string> IndefiniteArticles = new(StringComparer.OrdinalIgnoreCase)
    {
        "a", "an", "un", "una", "unos", "unas",
    };

    private static readonly HashSet<string> Possessives = new(StringComparer.OrdinalIgnoreCase)
    {
        "my", "your", "his", "her", "its", "our", "their", "mi", "mis", "tu", "tus", "su", "sus",
    };

    private static readonly HashSet<string> Demonstratives = new(StringComparer.OrdinalIgnoreCase)
    {
        "this", "these", "those", "este", "esta", "estos", "estas", "ese", "esa", "esos", "esas",
    };

    // The words that follow a Spanish comparative without being its noun, as in "mejor que", "mayor de edad" or
    // "cuanto mejor es".
    private static readonly HashSet<string> NotNouns = new(StringComparer.OrdinalIgnoreCase)
    {
        "que", "de", "del", "a", "al", "y", "e", "o", "u", "en", "con", "para", "por", "es", "son", "sea", "sean",
        "será", "serán", "era", "eran", "fue", "está", "están",
    };

    // The Korean counters that follow a figure, as in 2명 or 3개.
    private const string KoreanCounters = "명개회번턴체장마리";

    // The last syllables of a Korean word that carries a particle: such a word is not the noun that a figure counts,
    // as HP를 in HP를 30% 회복.
    private const string KoreanParticles = "을를이가은는의에도로와과만";

    // English adjectives that stand before their noun, as in "a new Guildmaster" or "small jobs", and the Spanish
    // ones that stand there in their short or their usual form, as in "buena parte" or "el mismo elemento".
    private static readonly HashSet<string> Adjectives = new(StringComparer.OrdinalIgnoreCase)
    {
        "small", "big", "large", "little", "great", "new", "old", "good", "bad", "whole", "full", "extra", "same",
        "best", "worst", "finer", "better", "worse", "higher", "lower", "rare", "common", "single", "buen", "buena",
        "buenos", "buenas", "gran", "mal", "mala", "primer", "mismo", "misma", "mismos", "mismas",
    };

    // The words after an adjective that are not its noun, as in "good enough", "better than" or "lo mismo que".
    private static readonly HashSet<string> NotAfterAdjective = new(StringComparer.OrdinalIgnoreCase)
    {
        "than", "enough", "as", "to", "of", "for", "and", "or", "but", "in", "on", "at", "with", "from", "by", "up",
        "out", "down", "off", "again", "is", "are", "was", "que", "y", "e", "o", "u", "es", "son", "está", "están",
    };

    // Prepositions and pronouns that lean on the word after them, as "de" in "de presentación"; not a conjunction,
    // which opens a clause of its own, as in "cuando quieras".
    private static readonly HashSet<string> PhraseHeads = new(StringComparer.OrdinalIgnoreCase)
    {
        "to", "of", "in", "on", "at", "by", "for", "with", "from", "into", "onto", "lo", "al", "del", "de", "en",
        "con", "por", "para", "sin", "sobre", "tras", "entre", "hacia", "desde", "hasta", "se", "me", "te", "le",
        "les", "nos",
    };

    // English conjunctions and relative words that open the clause after them, as in "once / you own armor", besides
    // those that lean on the next word wherever they stand; each may also end a phrase, as in "once more" or "since
    // then", or begin a long subject, as "whoever" does, so a line ends on one where nothing else will do, though
    // not at the price of a line more.
    private static readonly HashSet<string> ClauseOpeners = new(StringComparer.OrdinalIgnoreCase)
    {
        "once", "since", "whenever", "wherever", "whoever", "whatever", "whichever", "till",
    };

    /// <summary>Whether this English word opens the clause after it, as "once" in "once you own armor" does.</summary>
    public static bool OpensClause(string word) => ClauseOpeners.Contains(word);

    /// <summary>
    /// Whether this English or Spanish word, an article, a preposition or a pronoun, opens a phrase with the word
    /// after it and leans on it.
    /// </summary>
    public static bool HeadsPhrase(string word) => Articles.Contains(word) || PhraseHeads.Contains(word);

    /// <summary>
    /// Whether this English or Spanish word, an article, a possessive or a demonstrative, opens a noun phrase.
    /// </summary>
    public static bool OpensNounPhrase(string word) =>
        Articles.Contains(word) || Possessives.Contains(word) || Demonstratives.Contains(word);

    /// <summary>Whether an English or Spanish adjective stands before this next word as before its noun.</summary>
    public static bool AdjectiveBefore(string word, string next) =>
        Adjectives.Contains(word) && next.Length > 0 && char.IsLetter(next[0]) && !NotAfterAdjective.Contains(next)
        && !PhraseHeads.Contains(next);

    /// <summary>
    /// Whether a Korean word is a verb in the form that qualifies the noun after it, as 붙는 in 붙는 효과는: a 는 after
    /// a syllable that ends in a consonant, after which the particle of a noun would be 은.
    /// </summary>
    public static bool QualifiesNoun(string word) =>
        word.Length >= 2 && word[^1] == '는' && word[^2] is >= '\uAC00' and <= '\uD7A3'
        && (word[^2] - '\uAC00') % 28 != 0;

    /// <summary>
    /// Whether a line that ends on this English or Spanish word, after the word before it, parts it from the next as
    /// one phrase is parted.
    /// </summary>
    public static bool Join(string before, string last, string next) =>
        (Degrees.Contains(last) && Comparatives.Contains(next))
        || (SpanishComparatives.Contains(last) && next.Length > 0 && char.IsLower(next[0]) && !NotNouns.Contains(next))
        || (last.Equals("own", StringComparison.OrdinalIgnoreCase)
            && (Possessives.Contains(before) || before.EndsWith("'s", StringComparison.OrdinalIgnoreCase)
                || before.EndsWith("’s", StringComparison.OrdinalIgnoreCase)))
        || (Quantities.Contains(last) && OpensNounPhrase(next) && !IndefiniteArticles.Contains(next));

    /// <summary>
    /// Whether two capitalised words in the course of a sentence are the words of one name, as "Magic Def." and
    /// "Pierce" are; the first word of a sentence is capitalised whatever follows it.
    /// </summary>
    public static bool InName(string last, string next, bool lastBeginsSentence) =>
        !lastBeginsSentence && last.Length > 0 && next.Length > 0 && char.IsUpper(last[0]) && char.IsUpper(next[0])
        && last.Any(char.IsLower) && next.Any(char.IsLower);

    /// <summary>
    /// Whether a shortened word in capitals and the "de" after it make one name, as in "ID de jugador", where the
    /// words after "de" say what it is.
    /// </summary>
    public static bool NamedBy(string last, string next) =>
        last.Length >= 2 && last.All(char.IsUpper) && next is "de";

    /// <summary>Whether this Korean word is the noun that the figure after it counts, as 아군 in 아군 2명의.</summary>
    public static bool CountedBy(string last, string next)
    {
        var digits = next.TakeWhile(char.IsDigit).Count();
        return last.Length > 0 && last[^1] is >= '\uAC00' and <= '\uD7A3' && !KoreanParticles.Contains(last[^1])
            && digits > 0 && digits < next.Length && KoreanCounters.Contains(next[digits]);
    }
}
