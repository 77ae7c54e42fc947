using System.Collections.Concurrent;
using Constants;
using Modules.TextData;

namespace Game.Testing.Texts;

/// <summary>
/// Judges where a wrapped text broke into lines, as a reader of its language would: in English, Spanish and Korean a
/// paragraph does not end on a line of one word, nor a Korean line on a word that modifies the next; in Japanese and
/// Chinese no line begins inside a word, nor with the particle of the word before, nor does a Chinese line end on a
/// character that leans on the word below.
/// </summary>
public static class LineBreakCheck
{
    private const string ClauseMarks = ".!?…,;:";

    private static readonly ConcurrentDictionary<Language, WholeNames> Names = new();

    private static readonly char[] ClosingMarks = ['»', '”', '’', '"', ')'];

    private static readonly char[] SentenceMarks = ['.', '!', '?', '…'];

    /// <summary>
    /// Words that the dictionary divides though a reader takes each for one: のぞいて (to look in) is read as の and
    /// ぞいて, 分かります (to know) as 分 and かります, ともします (to light) as とも and します, 哈希 (a hash) as 哈 and 希,
    /// the names of stats such as 最大生命 (maximum life), and the name of the feature データ引き継ぎ (data transfer)
    /// as データ, 引き and 継ぎ.
    /// </summary>
    private static readonly Dictionary<Language, string[]> UndividedWords = new()
    {
        [Language.Japanese] = ["のぞい", "分か", "ともし", "データ引き継ぎ"],
        [Language.TraditionalChinese] = ["雜湊", "護盾", "乾糧"],
        [Language.SimplifiedChinese] = ["哈希", "护盾", "干粮", "最大生命", "最大法力"],
    };

    /// <summary>
    /// The dictionary parts a Japanese verb, adjective or copula from its ending (使っ|て, しま|しょう, くだ|さい);
    /// a reader takes them for one word, so a line does not begin with one of these.
    /// </summary>
    private static readonly string[] JapaneseEndings =
        ["て", "た", "ます", "ました", "ません", "ましょう", "しょう", "さい", "ない", "たい", "れる", "られる"];

    /// <summary>
    /// Particles, and the words that act as one, that the dictionary stands apart from the word they follow
    /// (紹介状|は, 帳簿|に, 仕事|です, 足りない|分, 我們|的); a reader takes the two for one phrase, so a line does not begin
    /// with one of these. Each is a whole segment: the の or と that begins a word of its own is not one.
    /// </summary>
    private static readonly Dictionary<Language, HashSet<string>> Particles = new()
    {
        [Language.Japanese] =
        [
            "は", "が", "を", "に", "で", "と", "の", "へ", "も", "や", "か", "ね", "よ", "な", "ぞ", "さ", "わ",
            "から", "まで", "より", "には", "では", "とは", "への", "での", "との", "からの", "までの", "にも", "でも",
            "とも", "へも", "だけ", "など", "ほど", "くらい", "ぐらい", "しか", "さえ", "こそ", "ずつ", "ばかり", "って",
            "なら", "です", "でした", "でしょう", "だ", "だった", "だろう", "たち", "ごと", "よね", "かな", "分",
        ],
        [Language.TraditionalChinese] = ["的", "了", "著", "們", "嗎", "呢", "吧"],
        [Language.SimplifiedChinese] = ["的", "了", "着", "们", "吗", "呢", "吧"],
    };

    /// <summary>
    /// Chinese modals, adverbs and prepositions that are read with the word after them (可查看, 也不, 给伙伴); a line
    /// that ends with one of them alone parts it from that word.
    /// </summary>
    private static readonly Dictionary<Language, string> LeaningCharacters = new()
    {
        [Language.TraditionalChinese] = "可也不很最更太已再才把被將從對向讓給",
        [Language.SimplifiedChinese] = "可也不很最更太已再才把被将从对向让给",
    };

    /// <summary>Chinese measure words, and the figures and words that count with them, as in 一封介绍信 or 2名队友.</summary>
    private const string CountMeasures = "个個位名张張封份件本支只隻条條块塊瓶袋颗顆枚";

    private const string CountFigures = "一二两兩三四五六七八九十几幾每这這那";

    /// <summary>
    /// Korean words that modify the word after them and are never said alone (새 상한, 모든 동료, 한 번); a line that ends
    /// with one parts it from its noun.
    /// </summary>
    private static readonly HashSet<string> KoreanDeterminers =
    [
        "새", "헌", "각", "모든", "몇", "이", "그", "저", "한", "두", "세", "네", "첫", "여러", "온갖", "어느", "무슨", "웬",
        "이런", "그런", "저런", "매", "다른", "단일", "최대", "최소", "더", "덜", "가장", "제일", "매우", "아주", "너무",
        "잘", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "스무",
    ];

    /// <summary>
    /// Short English and Spanish words that are read with the word after them: articles, prepositions, possessive and
    /// subject pronouns and the demonstratives that stand for one ("this / came"), negations, conjunctions, the
    /// question words that open a clause ("how / much oil"), and the auxiliaries that are never a verb of their own
    /// ("can / see", "ha / llegado").
    /// </summary>
    private static readonly Dictionary<Language, HashSet<string>> LeaningWords = new()
    {
        [Language.English] = new(StringComparer.OrdinalIgnoreCase)
        {
            "a", "an", "the", "to", "of", "in", "on", "at", "by", "for", "with", "from", "into", "onto", "as", "no",
            "not", "my", "your", "his", "its", "our", "their", "i", "we", "he", "she", "they", "and", "or", "but",
            "nor", "how", "what", "who", "whom", "whose", "which", "when", "where", "why", "this", "that", "these",
            "those", "will", "would", "can", "could", "may", "must", "should", "might", "shall", "don't", "doesn't",
            "didn't", "can't", "won't", "during", "if", "while", "because", "unless", "until", "although",
            "whether", "very", "quite", "twice", "such",
        },
        [Language.Spanish] = new(StringComparer.OrdinalIgnoreCase)
        {
            "el", "la", "los", "las", "lo", "un", "una", "unos", "unas", "al", "del", "a", "de", "en", "con", "por",
            "para", "sin", "sobre", "entre", "hacia", "desde", "hasta", "y", "e", "o", "u", "ni", "se", "me", "te",
            "le", "les", "nos", "mi", "mis", "tu", "tus", "su", "sus", "no", "que", "pero", "cómo", "qué", "quién",
            "quiénes", "cuál", "cuáles", "cuándo", "dónde", "adónde", "cuánto", "cuánta", "cuántos", "cuántas",
            "ha", "han", "he", "hemos", "has", "habéis", "quien", "quienes", "cuando", "donde", "cada",
            "durante", "aunque", "porque", "si", "mientras", "este", "esta", "estos", "estas", "ese", "esa", "esos",
            "esas", "ya", "cuanto", "cuanta", "cuantos", "cuantas", "bajo", "ante", "contra", "muy",
        },
        [Language.Korean] = [],
    };

    /// <summary>Words that open a noun phrase by counting it, as "one" in "one piece of armor".</summary>
    private static readonly HashSet<string> Counts = new(StringComparer.OrdinalIgnoreCase)
    {
        "one", "two", "three", "each", "every", "any", "some",
    };

    /// <summary>Prepositions that may end a clause, as in "the address you connect from; other players".</summary>
    private static readonly HashSet<string> StrandedPrepositions = new(StringComparer.OrdinalIgnoreCase)
    {
        "to", "of", "in", "on", "at", "by", "for", "with", "from", "into", "onto", "about",
    };

    /// <summary>Words read as one preposition with the "of" or "de" after them: "on top / of", "antes / de".</summary>
    private static readonly HashSet<string> PrepositionHeads = new(StringComparer.OrdinalIgnoreCase)
    {
        "top", "front", "instead", "ahead", "spite", "antes", "después", "cerca", "lejos", "además", "dentro",
        "fuera", "encima", "debajo", "delante", "detrás", "alrededor", "acerca", "través", "partir", "doble",
        "triple", "mitad",
    };

    /// <summary>What is wrong with these lines, or null where nothing is.</summary>
    /// <param name="text">The text as shown, without its tags.</param>
    /// <param name="lineStarts">The index in the text at which each line after the first begins.</param>
    /// <param name="fitsOneLine">Whether a piece of the text would fit on one line of its own; by default, any.</param>
    public static string? Fault(
        Language language, string text, IReadOnlyList<int> lineStarts, Func<string, bool>? fitsOneLine = null) =>
        PartedArrow(text, lineStarts) ?? PartedName(language, text, lineStarts, fitsOneLine ?? (_ => true))
        ?? language switch
        {
            Language.English or Language.Spanish => LoneLastWord(text, lineStarts)
                ?? LeaningBeginning(language, text, lineStarts)
                ?? LeaningEnd(language, text, lineStarts, fitsOneLine ?? (_ => true))
                ?? PartedShortSentence(text, lineStarts, fitsOneLine ?? (_ => true))
                ?? PartedList(lineStarts, text, fitsOneLine ?? (_ => true)),
            Language.Korean => LoneLastWord(text, lineStarts)
                ?? LonePredicate(text, lineStarts, fitsOneLine ?? (_ => true))
                ?? LoneDeterminer(text, lineStarts)
                ?? LeaningEnd(language, text, lineStarts, fitsOneLine ?? (_ => true))
                ?? PartedSum(text, lineStarts, fitsOneLine ?? (_ => true))
                ?? PartedShortSentence(text, lineStarts, fitsOneLine ?? (_ => true)),
            Language.Japanese => BreakInsideWord(language, text, lineStarts) ?? LonePhrase(text, lineStarts)
                ?? PartedQualifier(text, lineStarts, fitsOneLine ?? (_ => true))
                ?? LoneSentenceTail(text, lineStarts, fitsOneLine) ?? PartedShare(text, lineStarts)
                ?? UnspacedPhraseFault(language, text, lineStarts, fitsOneLine ?? (_ => true))
                ?? UnspacedClauseFault(text, lineStarts, fitsOneLine)
                ?? (fitsOneLine is null ? null : LoneVerb(text, lineStarts, fitsOneLine)),
            _ => BreakInsideWord(language, text, lineStarts) ?? LonePhrase(text, lineStarts)
                ?? PartedShare(text, lineStarts) ?? LeaningCharacterEnd(language, text, lineStarts)
                ?? UnspacedPhraseFault(language, text, lineStarts, fitsOneLine ?? (_ => true))
                ?? UnspacedClauseFault(text, lineStarts, fitsOneLine),
        };

    /// <summary>
    /// A Japanese or Chinese line that parts a sum, a list or a bracket's first word from what it is read with, where
    /// those would fit on one line; or a short sentence left alone under a line that could have ended on its comma.
    /// </summary>
    private static string? UnspacedPhraseFault(
        Language language, string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits) =>
        PartedSum(language, text, lineStarts, fits) ?? PartedList(language, text, lineStarts, fits)
            ?? LoneBracketOpening(text, lineStarts) ?? LoneShortSentence(text, lineStarts, fits);

    /// <summary>
    /// A Japanese or Chinese line that parts the clause after a condition's "：", or that ends with a sentence's first
    /// short phrase, where a line as wide as this one would hold them; not where its width is not known.
    /// </summary>
    private static string? UnspacedClauseFault(string text, IReadOnlyList<int> lineStarts, Func<string, bool>? fits) =>
        fits is null ? null : PartedCondition(text, lineStarts, fits) ?? LoneSentenceOpening(text, lineStarts, fits);

    /// <summary>
    /// A line that holds a condition, its "：" and the first part of the clause after it, as in 戦闘開始時：味方全体の／
    /// 素早さ+28（3ターン）。, where that clause, to the end of the line below, would fit on a line of its own: the
    /// condition is read as a clause, and the line could end on its "：".
    /// </summary>
    private static string? PartedCondition(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        foreach (var (above, start) in lineStarts.Prepend(0).Zip(lineStarts))
        {
            var colon = text.LastIndexOf('：', start - 1, start - above);
            if (text[start - 1] == '\n' || colon < 0 || colon == start - 1)
            {
                continue;
            }

            var begun = text[(colon + 1)..start];
            if (begun.IndexOfAny(['、', '，', '。', '！', '？']) < 0 && fits(begun + LineFrom(text, start, lineStarts)))
            {
                return $"{text[above..start]} parts the clause after its condition";
            }
        }

        return null;
    }

    /// <summary>
    /// A line that ends with the first phrase of a sentence begun on it or alone, of four letters or fewer, as in
    /// 「強化」できます。たまに／失敗するのは、, where the phrase and the clause it begins would fit on the line below: the
    /// line could end where the sentence before does. Not where that clause would leave a short phrase of the line
    /// below alone, as in お湯は／沸いています。こちら、, for which a line more would have to hold こちら、 alone.
    /// </summary>
    private static string? LoneSentenceOpening(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        foreach (var (above, start) in lineStarts.Prepend(0).Zip(lineStarts))
        {
            var from = Math.Max(0, above - 1);
            var mark = text.LastIndexOfAny(['。', '！', '？'], start - 1, start - from);
            if (text[start - 1] == '\n' || mark < 0 || mark == start - 1 || "、，：；".Contains(text[start - 1]))
            {
                continue;
            }

            var opening = text[(mark + 1)..start];
            var line = LineFrom(text, start, lineStarts);
            var clauseEnd = line.IndexOfAny(['、', '，', '。', '！', '？', '：']);
            var clause = clauseEnd < 0 ? line : line[..(clauseEnd + 1)];
            var rest = line[clause.Length..].Count(char.IsLetterOrDigit);
            if (opening.Count(char.IsLetterOrDigit) <= 4 && fits(opening + clause) && (rest == 0 || rest > 4))
            {
                return $"{opening} begins its sentence alone at the end of a line";
            }
        }

        return null;
    }

    /// <summary>
    /// A line that ends on a sum's sign or begins with it, as in 1,000＋／攻撃力の37% or 攻击的125%＋／最大生命的5%,
    /// where the sum would fit on one line.
    /// </summary>
    private static string? PartedSum(
        Language language, string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var sign = text[start - 1] == '＋' ? start - 1 : text[start] == '＋' ? start : -1;
            if (sign > 0 && SumAround(language, text, sign) is var sum && fits(sum))
            {
                return $"a line parts the sum {sum}";
            }
        }

        return null;
    }

    /// <summary>
    /// The sum around the sign at this index: the figure before it, with the stat and the の or 的 that it is a share
    /// of, and the term after it to its share's %.
    /// </summary>
    private static string SumAround(Language language, string text, int sign)
    {
        var boundaries = Boundaries(language, text);
        var from = sign;
        while (from > 0 && (char.IsAsciiDigit(text[from - 1]) || text[from - 1] is ',' or '.' or '%' or '％'))
        {
            from--;
        }

        from = from > 0 && text[from - 1] is 'の' or '的' ? from - 1 : from;
        if (from == sign || text[from] is 'の' or '的')
        {
            from = boundaries.LastOrDefault(offset => offset < from);
        }

        var share = text.IndexOfAny(['%', '％'], sign);
        var to = share > sign && share - sign <= 10
            ? share + 1
            : boundaries.FirstOrDefault(offset => offset > sign + 1, text.Length);
        return text[from..to];
    }

    /// <summary>
    /// A Chinese line that ends on the 、 inside a list of nouns, as in 穿戴武器、／护甲和神器, where the item before
    /// the mark and the one after it would fit on one line.
    /// </summary>
    private static string? PartedList(
        Language language, string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        if (language == Language.Japanese)
        {
            return null;
        }

        var boundaries = Boundaries(language, text);
        foreach (var start in lineStarts.Where(start => start >= 2 && text[start - 1] == '、'))
        {
            var from = boundaries.LastOrDefault(offset => offset < start - 1);
            var to = boundaries.FirstOrDefault(offset => offset > start, text.Length);
            if (fits(text[from..to]))
            {
                return $"a line parts the list {text[from..to]}";
            }
        }

        return null;
    }

    /// <summary>A line that ends on a bracket's opening and one character, as in 排列（如／"password".</summary>
    private static string? LoneBracketOpening(string text, IReadOnlyList<int> lineStarts)
    {
        var start = lineStarts.FirstOrDefault(start => start >= 2 && text[start - 2] is '（' or '(');
        return start > 0 ? $"{text[(start - 2)..start]} ends a line apart from what the bracket holds" : null;
    }

    /// <summary>
    /// A paragraph's last line that holds a sentence of four letters or fewer alone, as in 就能查看属性和技能。／看看吧。,
    /// where the line above holds a comma after which a clause of six letters or more and the sentence would fit on
    /// one line; after a shorter clause the two sentences are read as a pair, as in わあ、いい部品。／こっちも！.
    /// </summary>
    private static string? LoneShortSentence(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        foreach (var (above, start) in lineStarts.Prepend(0).Zip(lineStarts))
        {
            var end = text.IndexOf('\n', start) is var newLine and >= 0 ? newLine : text.Length;
            var isLast = !lineStarts.Any(other => other > start && other < end);
            var line = text[start..end];
            var comma = text.LastIndexOfAny(['，', '、'], start - 1, start - above);
            if (isLast && text[start - 1] is '。' or '！' or '？' && line.Count(char.IsLetterOrDigit) <= 4
                && comma >= 0 && text[(comma + 1)..start].Count(char.IsLetterOrDigit) >= 6
                && fits(text[(comma + 1)..end]))
            {
                return $"{line} stands alone under a line that could end on its comma";
            }
        }

        return null;
    }

    /// <summary>
    /// A line that ends inside the name of one of the game's things, as in 바람의 / 불씨를 or "Lino / de marisma", where
    /// the name would fit on a line of its own; a name alone may part, as a long one in a narrow box has to.
    /// </summary>
    private static string? PartedName(
        Language language, string text, IReadOnlyList<int> lineStarts, Func<string, bool> fitsOneLine)
    {
        var names = Names.GetOrAdd(language, static language => new WholeNames(ThingNames.Of(
        [
            .. from category in ShippedTexts.Library.All
               from entry in category.Entries
               select (category.Name, entry.Key, entry.Translations[language]),
        ])));
        foreach (var (start, end) in names.Find(text))
        {
            // A name that is its paragraph whole wrapped because no line holds it.
            var isParagraph = (start == 0 || text[start - 1] == '\n') && (end == text.Length || text[end] == '\n');
            if (!isParagraph && lineStarts.Any(line => line > start && line < end && text[line - 1] != '\n')
                && fitsOneLine(text[start..end]))
            {
                return $"a line parts the name \"{text[start..end]}\"";
            }
        }

        return null;
    }

    /// <summary>A line that ends or begins at the arrow between two figures, as in "110 → / 230".</summary>
    private static string? PartedArrow(string text, IReadOnlyList<int> lineStarts)
    {
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var (before, after) = (text[..start].TrimEnd(), text[start..].TrimStart());
            var endsAtArrow = before.EndsWith('→') && before.TrimEnd('→').TrimEnd() is [.., var from]
                && char.IsDigit(from) && after is [var to, ..] && char.IsDigit(to);
            var beginsAtArrow = after.StartsWith('→') && before is [.., var last] && char.IsDigit(last)
                && after.TrimStart('→').TrimStart() is [var next, ..] && char.IsDigit(next);
            if (endsAtArrow || beginsAtArrow)
            {
                return $"a line parts the arrow between two figures: {before[^Math.Min(8, before.Length)..]}/{after}";
            }
        }

        return null;
    }

    /// <summary>The lines of a text, each from its start to the next line's start.</summary>
    public static IEnumerable<string> Lines(string text, IReadOnlyList<int> lineStarts) =>
        lineStarts.Prepend(0).Zip(lineStarts.Append(text.Length), (start, end) => text[start..end].TrimEnd('\n'));

    /// <summary>
    /// The last line of each wrapped paragraph, where it holds one word, and a line within it that holds one word
    /// going on from the line above; a label of two words may stand one over the other.
    /// </summary>
    private static string? LoneLastWord(string text, IReadOnlyList<int> lineStarts)
    {
        var ends = lineStarts.Skip(1).Append(text.Length).ToList();
        foreach (var (start, end) in lineStarts.Zip(ends))
        {
            var endsParagraph = end == text.Length || text[end - 1] == '\n';
            var paragraphStart = text.LastIndexOf('\n', start - 1) + 1;
            if (text[start - 1] == '\n' || Words(text[start..end]) >= 2 || Words(text[paragraphStart..end]) <= 2)
            {
                continue;
            }

            if (endsParagraph)
            {
                return $"\"{text[start..end].Trim()}\" is left alone on the last line";
            }

            // Inside the paragraph, a word alone that goes on from the line above, as in "a clean / page. / Here's".
            if (!ClauseMarks.Contains(text[..start].TrimEnd().TrimEnd(ClosingMarks)[^1]))
            {
                return $"\"{text[start..end].Trim()}\" is left alone on a line of its own";
            }
        }

        return LoneTailPhrase(text, lineStarts);
    }

    /// <summary>
    /// A line that begins, going on from the line above, with a word that leans on the one before it: the last word of
    /// a sentence with more after it, as in "which you'll finish / next. Go on", or in English a pronoun that is
    /// only ever an object, as in "keeps / me awake", or a preposition that ends its clause, as in "you connect /
    /// from; other players".
    /// </summary>
    private static string? LeaningBeginning(Language language, string text, IReadOnlyList<int> lineStarts)
    {
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var above = text[..start].TrimEnd().TrimEnd(ClosingMarks);
            var paragraphEnd = text.IndexOf('\n', start) is var newLine and >= 0 ? newLine : text.Length;
            var words = text[start..paragraphEnd].Split([' ', '\u00A0'], StringSplitOptions.RemoveEmptyEntries);
            var first = words.Length > 0 ? words[0].TrimEnd(ClosingMarks) : "";
            if (above.Length == 0 || ClauseMarks.Contains(above[^1]) || first.Length == 0)
            {
                continue;
            }

            var isShortened = first.Length <= 5 && char.IsUpper(first[0]);
            if (words.Length > 1 && SentenceMarks.Contains(first[^1]) && !isShortened)
            {
                return $"\"{first}\" ends its sentence alone at the start of a line";
            }

            if (language == Language.English && first.ToLowerInvariant() is "me" or "him" or "us" or "them")
            {
                return $"\"{first}\" begins a line apart from its verb";
            }

            if (language == Language.English && words.Length > 1 && first.Length > 1 && first[^1] is ',' or ';' or ':'
                && StrandedPrepositions.Contains(first[..^1]))
            {
                return $"\"{first}\" ends its clause alone at the start of a line, apart from its verb";
            }
        }

        return null;
    }

    /// <summary>
    /// A line inside a paragraph that holds only two words going on from the line above, the first a word that
    /// leans on the second, as in "una carta / de presentación. / Está".
    /// </summary>
    private static string? LoneTailPhrase(string text, IReadOnlyList<int> lineStarts)
    {
        foreach (var (start, end) in lineStarts.Zip(lineStarts.Skip(1)))
        {
            var words = text[start..end].Split([' ', '\u00A0', '\n'], StringSplitOptions.RemoveEmptyEntries);
            var above = text[..start].TrimEnd().TrimEnd(ClosingMarks);
            var goesOn = above.Length > 0 && !ClauseMarks.Contains(above[^1]);
            if (text[start - 1] != '\n' && text[end - 1] != '\n' && goesOn && words.Length == 2
                && BoundWords.HeadsPhrase(words[0].TrimStart('¿', '¡', '«', '“', '"')))
            {
                return $"\"{text[start..end].Trim()}\" is left alone on a line of its own";
            }
        }

        return null;
    }

    /// <summary>
    /// The last line of a wrapped Korean paragraph that holds only its verb and the words said as one with it, apart
    /// from its object on the line above, where the object could go down with it, as in "여기서는 골드로 시설을 / 지을 수
    /// 있어요.".
    /// </summary>
    private static string? LonePredicate(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        var ends = lineStarts.Skip(1).Append(text.Length).ToList();
        foreach (var (start, end) in lineStarts.Zip(ends))
        {
            var paragraphStart = text.LastIndexOf('\n', start - 1) + 1;
            var words = text[start..end].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var endsParagraph = end == text.Length || text[end - 1] == '\n';
            if (!endsParagraph || text[start - 1] == '\n' || words.Length < 2
                || Words(text[paragraphStart..end]) <= words.Length + 1)
            {
                continue;
            }

            var joined = words.Zip(words.Skip(1))
                .All(pair => KoreanPhrases.Joins(pair.First, pair.Second) || pair.First == "수" || pair.Second == "수");
            // The object may move down with its verb only where the word before it does not lean on it, as '시설' on
            // 탭을 or 메뉴의 on 설정을.
            var above = text[paragraphStart..start].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var movable = above.Length >= 2 && above[^1] is [.., '을' or '를']
                && above[^2] is not [.., '\'' or '의'] && !KoreanDeterminers.Contains(above[^2]);
            if (joined && movable && fits($"{above[^1]} {text[start..end].Trim()}"))
            {
                return $"the verb \"{text[start..end].Trim()}\" is left alone on the last line, apart from its object";
            }
        }

        return null;
    }

    /// <summary>
    /// A line that ends inside a sum, before or after its sign, where the line below would hold the sum whole with its
    /// first term, as in "공격력의 125% + / 최대 HP의 5%만큼 회복.": a reader takes a sum and its terms as one.
    /// </summary>
    private static string? PartedSum(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        var ends = lineStarts.Skip(1).Append(text.Length).ToList();
        foreach (var (start, end) in lineStarts.Zip(ends).Where(line => text[line.First - 1] != '\n'))
        {
            var above = text[..start].TrimEnd().Split(' ');
            var below = text[start..end].Trim();
            var signAbove = above[^1] is "+" or "＋";
            if (!signAbove && !below.StartsWith('+') && !below.StartsWith('＋'))
            {
                continue;
            }

            // The first term: its figure, and the stat before it with its 의, as in 공격력의 125%.
            var term = above[..^(signAbove ? 1 : 0)].TakeLast(2).ToList();
            term = term.Count == 2 && term[0].EndsWith('의') ? term : term.TakeLast(1).ToList();
            var sum = string.Join(' ', term) + (signAbove ? " + " : " ") + below;
            if (fits(sum))
            {
                return $"a line parts the sum \"{sum}\", which would fit on the line below";
            }
        }

        return null;
    }

    /// <summary>
    /// A line that ends with a Korean determiner, apart from the noun it modifies, or a question word apart from its
    /// verb (누구에게 / 줄지), or that parts a quoted name ('데이터 / 이전') or ends with one apart from its noun ('진화' /
    /// 재료로), or begins with the 수 of a verb's "can", or with a word said as one phrase with the word before it (정해 /
    /// 주세요, 볼 수 / 있어요), or with the verb of a fixed phrase apart from its noun (손에 / 넣으면).
    /// </summary>
    private static string? LoneDeterminer(string text, IReadOnlyList<int> lineStarts)
    {
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var last = text[..start].TrimEnd().Split([' ', '\u00A0', '\u202F', '\n', '\t'])[^1];
            if (KoreanDeterminers.Contains(last))
            {
                return $"\"{last}\" ends a line apart from the word it modifies";
            }

            if (KoreanPhrases.Asks(last))
            {
                return $"\"{last}\" ends a line apart from the verb it asks with";
            }

            // A menu's or a button's name in quotes, as in '데이터 / 이전'을.
            var paragraph = text.LastIndexOf('\n', start - 1) + 1;
            var close = text.IndexOf('\'', start);
            if (text[paragraph..start].Count(character => character == '\'') % 2 == 1 && close >= 0
                && text[start..close].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length <= 2)
            {
                return $"a line parts the quoted name {text[text.LastIndexOf('\'', start - 1)..(close + 1)]}";
            }

            // A quoted name with no particle after its quote, apart from the noun it names, as in '진화' / 재료로.
            var after = text[start..].TrimStart();
            if (last.Length > 2 && last[0] == '\'' && last[^1] == '\'' && after.Length > 0
                && after[0] is >= '\uAC00' and <= '\uD7A3')
            {
                return $"the quoted name {last} ends a line apart from the noun it names";
            }

            // 할 수 있다, 볼 수 없다: the 수 that says "can" is one phrase with the verb before it.
            if (text[start..].TrimStart() is ['수', ' ' or '\u00A0', '있' or '없', ..])
            {
                return $"\"수\" begins a line apart from \"{last}\"";
            }

            var next = text[start..].TrimStart().Split([' ', '\u00A0', '\n'])[0];
            if (KoreanPhrases.Joins(last, next))
            {
                return $"\"{next}\" begins a line apart from \"{last}\", which it is said with";
            }

            if (KoreanPhrases.IsFixedPhrase(last, next))
            {
                return $"\"{next}\" begins a line apart from \"{last}\", the noun of its fixed phrase";
            }

            if (BoundWords.CountedBy(last, next) || BoundWords.QualifiesNoun(last))
            {
                return $"\"{last}\" ends a line apart from \"{next}\", which it is read with";
            }

            // A sentence's last word alone at a line's start, apart from its subject, with another sentence after it.
            var paragraphEnd = text.IndexOf('\n', start) is var newLine and >= 0 ? newLine : text.Length;
            var goesOn = text[start..paragraphEnd].Trim().Length > next.Length;
            if (last is [.., '은' or '는' or '이' or '가'] && next is [.., '.' or '!' or '?'] && goesOn)
            {
                return $"\"{next}\" ends its sentence alone below its subject \"{last}\"";
            }
        }

        return null;
    }

    /// <summary>
    /// A line that ends on a word which is read with the next: a leaning word, a figure before its unit, a Korean
    /// noun in the genitive before the noun it qualifies, or the first word of a sentence that goes on below where the
    /// line below would hold the sentence whole.
    /// </summary>
    private static string? LeaningEnd(
        Language language, string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var before = text[..start].TrimEnd();
            var word = before.Split([' ', '\u00A0', '\u202F', '\n', '\t'])[^1];
            var bare = word.TrimStart('¿', '¡', '«', '“', '"', '(');
            if (language != Language.Korean && PartsStatName(text, start))
            {
                return $"a line ends on \"{word}\", inside the name of what the figure after it measures";
            }

            if (bare.Length == 0 || (char.IsPunctuation(bare[^1]) && bare[^1] != '%'))
            {
                continue;
            }

            var rest = before[..^word.Length].TrimEnd();
            var previous = rest.Split([' ', '\u00A0', '\u202F', '\n', '\t'])[^1];
            var next = NextWord(text, start);
            var beginsSentence = rest.Length == 0 || rest[^1] is '.' or '!' or '?' or '\n';
            var fault = true switch
            {
                _ when language != Language.Korean && BoundWords.Join(previous, bare, next)
                    => "is read as one phrase with the next",
                _ when language != Language.Korean && BoundWords.AdjectiveBefore(bare, next)
                    => "stands before its noun on the line below",
                _ when language != Language.Korean && (BoundWords.InName(bare, next, beginsSentence)
                        || BoundWords.NamedBy(bare, next))
                    => "is parted from the rest of its name",
                _ when LeaningWords[language].Contains(bare.Replace('’', '\'')) => "leans on the next word",
                _ when language == Language.English && Participles.IsAuxiliary(bare)
                    && Participles.IsEnglish(NextWord(text, start))
                    => "is an auxiliary apart from its participle",
                _ when language == Language.English
                    && (SubjectPronouns.IsSubject(bare, before, before.Length - word.Length)
                        || SubjectPronouns.IsContracted(bare))
                    => "is the subject of the verb below",
                _ when language == Language.English && NextWord(text, start) is "not" => "is parted from its not",
                _ when language != Language.Korean && PrepositionHeads.Contains(bare)
                    && NextWord(text, start) is "of" or "de" => "makes one preposition with the next",
                _ when language != Language.Korean && rest.Length > 0 && rest[^1] is not ('.' or '!' or '?' or '\n')
                    && TitleGoesOn(bare, text[start..]) => "is parted from its title",
                _ when bare.Any(char.IsDigit) && bare.All(c => char.IsDigit(c) || c is ',' or '.' or '%')
                    && char.IsLetter(text[start]) => "is a figure apart from its unit",
                _ when language == Language.Korean && bare.EndsWith('의') => "is apart from the noun it qualifies",
                _ when rest.TrimEnd('»', '”', '"', ')') is [.., '.' or '!' or '?']
                    && fits(word + " " + SentenceFrom(text, start)) => "begins a sentence that goes on below",
                _ when PartsShortClause(language, text, start) => "parts a short clause, read as one",
                _ when language == Language.English && BoundWords.OpensClause(bare) && char.IsLetter(text[start])
                    && !LeaningWords[language].Contains(previous) && fits($"{word} {LineAt(text, lineStarts, start)}")
                    => "opens the clause below, which that line would hold whole",
                _ when language == Language.English && NextWord(text, start) is "of"
                    && BoundWords.OpensNounPhrase(previous) && !LeaningWords[language].Contains(bare)
                    && fits($"{previous} {word} {LineAt(text, lineStarts, start)}")
                    => "is a noun apart from the \"of\" that completes it, where the line below would hold both",
                _ when language == Language.English && NextWord(text, start) is "of"
                    && (BoundWords.OpensNounPhrase(previous) || Counts.Contains(previous))
                    && !LeaningWords[language].Contains(bare) && fits($"{previous} {word} {OfPhrase(text, start)}")
                    => "is a noun apart from the \"of\" that completes it, where a line of its own would hold both",
                _ when language == Language.Spanish && Modals.PartsInfinitive(bare, next, WordAfterNext(text, start))
                    && !LeaningWords[language].Contains(previous)
                    && fits($"{word} {LineAt(text, lineStarts, start)}")
                    => "is a verb apart from the infinitive that completes it, where the line below would hold both",
                _ when language == Language.English && Modals.LeansOnTo(bare, NextWord(text, start))
                    && fits($"{word} {LineAt(text, lineStarts, start)}")
                    => "is a verb apart from the \"to\" of the infinitive that completes it, where the line below "
                        + "would hold both",
                _ when language != Language.Korean && PartsVerbFromObject(rest, bare, NextWord(text, start))
                    && fits($"{word} {LineAt(text, lineStarts, start)}")
                    => "is a verb apart from its object, where the line below would hold both",
                _ when language == Language.Spanish && PartsShortComplement(text, start) is { } phrase
                    && fits($"{phrase} {LineAt(text, lineStarts, start)}")
                    => "is a noun apart from the \"de\" phrase that completes it, short or in a chain, where the line "
                        + "below would hold both",
                _ => null,
            };
            if (fault is not null)
            {
                return $"a line ends on \"{word}\", which {fault}";
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a line that ends on this word, after these words, parts a verb from its object: the verb of an
    /// infinitive, as in "to see / their stats" or "to put them / in the party", or a Spanish participle after its
    /// auxiliary before the noun phrase that it governs, as in "Hemos mantenido / los faroles".
    /// </summary>
    private static bool PartsVerbFromObject(string rest, string word, string next)
    {
        var before = rest.Split([' ', '\u00A0', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var previous = before.Length > 0 ? before[^1].ToLowerInvariant() : "";
        var first = before.Length > 1 ? before[^2] : "";
        if (next.Length == 0 || next is "and" or "or" or "but" or "to" or "that" or "when" or "while" or "if"
            or "because" or "as" or "so")
        {
            return false;
        }

        bool IsVerb(string verb) => verb.Length >= 2 && verb is not "be" && verb.All(char.IsLower)
            && !LeaningWords[Language.English].Contains(verb);
        var infinitive = (previous == "to" && IsVerb(word))
            || (word is "them" or "him" or "it" or "me" or "us" && first == "to" && IsVerb(previous));
        var participle = previous is "ha" or "hemos" or "han" or "habéis" or "había" or "habían"
            && word.Length > 4 && (word.EndsWith("ado") || word.EndsWith("ido"))
            && next is "el" or "la" or "los" or "las" or "un" or "una" or "mi" or "tu" or "su" or "mis" or "tus"
                or "sus";
        return infinitive || participle;
    }

    /// <summary>
    /// A line that ends on the comma after an item of a list whose last two items, joined by their conjunction, begin
    /// the line below, as in "8 visible letters, / digits or symbols,", where the line below would hold the item too.
    /// </summary>
    private static string? PartedList(IReadOnlyList<int> lineStarts, string text, Func<string, bool> fits)
    {
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var before = text[..start].TrimEnd();
            var mark = text.IndexOfAny([',', '.', ';', ':', '!', '?', '\n'], start);
            var words = text[start..(mark < 0 ? text.Length : mark)].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var item = before.Split(' ')[^1];
            if (before.EndsWith(',') && mark >= 0 && text[mark] is ',' or '.' && words.Length == 3
                && words[1] is "and" or "or" or "y" or "o" or "e" or "u"
                && fits($"{item} {LineAt(text, lineStarts, start)}"))
            {
                return $"a line parts the list \"{item} {string.Join(' ', words)}\"";
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a line that begins here parts the name of what a signed figure measures: the words from a clause's
    /// start to the figure, three at most, the first capitalised, as in "Magic Def. / Pierce +20%" or "Penetración /
    /// física +20%". A full stop after a word of four letters or fewer shortens it, as "Def." does.
    /// </summary>
    private static bool PartsStatName(string text, int start)
    {
        var after = text[start..].Split([' ', '\u00A0', '\n'], StringSplitOptions.RemoveEmptyEntries).Take(3).ToList();
        var figure = after.FindIndex(word => word is ['+' or '-' or '−', >= '0' and <= '9' or '{', ..]);
        if (figure < 1 || after.Take(figure).Any(word => ClauseMarks.Contains(word[^1]) && !IsShortened(word)))
        {
            return false;
        }

        var paragraph = text.LastIndexOf('\n', start - 1) + 1;
        var words = text[paragraph..start].Split([' ', '\u00A0'], StringSplitOptions.RemoveEmptyEntries);
        var named = words.Reverse().TakeWhile(word => !ClauseMarks.Contains(word[^1]) || IsShortened(word)).Count();
        return named >= 1 && named + figure <= 3 && char.IsUpper(words[^named][0]);

        static bool IsShortened(string word) => word[^1] == '.' && word.Length <= 5 && char.IsUpper(word[0]);
    }

    /// <summary>
    /// Whether a capitalised word goes on into a title after it, through "of" or "de" and a few small words to the
    /// next capitalised word, as in "la Danzarina / de las Campanas".
    /// </summary>
    private static bool TitleGoesOn(string word, string rest)
    {
        var next = rest.Split([' ', '\u00A0', '\u202F', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var small = next.TakeWhile(link => link is "of" or "the" or "de" or "del" or "la" or "las" or "el" or "los")
            .Count();
        return word.Length > 1 && char.IsUpper(word[0]) && small is > 0 and < 4 && small < next.Length
            && next[0] is "of" or "de" or "del" && char.IsUpper(next[small][0]);
    }

    /// <summary>The sentence that goes on from here to its mark, or to the paragraph's end.</summary>
    private static string SentenceFrom(string text, int start)
    {
        var end = text.IndexOfAny(['.', '!', '?', '…', '\n'], start) is var mark and >= 0 ? mark + 1 : text.Length;
        return text[start..end].Trim();
    }

    /// <summary>The line that begins here, without the spaces at its end.</summary>
    private static string LineAt(string text, IReadOnlyList<int> lineStarts, int start)
    {
        var end = lineStarts.FirstOrDefault(next => next > start, text.Length);
        var newLine = text.IndexOf('\n', start, end - start);
        return text[start..(newLine >= 0 ? newLine : end)].Trim();
    }

    /// <summary>
    /// The "of" phrase that begins here, up to its clause's mark or the conjunction after it, as "of armor" in "one
    /// piece / of armor and one artifact".
    /// </summary>
    private static string OfPhrase(string text, int start)
    {
        var words = new List<string>();
        foreach (var word in text[start..].Split([' ', '\u00A0', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (words.Count > 0 && word is "and" or "or" or "but")
            {
                break;
            }

            words.Add(word);
            if (word.TrimEnd(ClosingMarks) is [.., var last] && ClauseMarks.Contains(last))
            {
                break;
            }
        }

        return string.Join(' ', words);
    }

    /// <summary>
    /// The Spanish noun phrase that ends a line before the "de" that completes it, with the prepositions and articles
    /// before it, where the "de" phrase is of three words or fewer to its sentence's end or a signed figure, as in "mi
    /// regalo / de bienvenida!" or "enemigos / de Sombra +25%", or where the noun completes one itself, as in "una
    /// copia de la partida / del ID"; or null.
    /// </summary>
    private static string? PartsShortComplement(string text, int start)
    {
        if (NextWord(text, start) is not ("de" or "del"))
        {
            return null;
        }

        var paragraph = text.LastIndexOf('\n', start - 1) + 1;
        var before = text[paragraph..start].Split([' ', '\u00A0'], StringSplitOptions.RemoveEmptyEntries);
        if (before.Length < 2 || !char.IsLetter(before[^1][^1]) || LeaningWords[Language.Spanish].Contains(before[^1]))
        {
            return null;
        }

        var first = before.Length - 1;
        while (first > 0 && LeaningWords[Language.Spanish].Contains(before[first - 1])
            && before[first - 1] is not ("y" or "e" or "o" or "u"))
        {
            first--;
        }

        var after = text[start..].Split([' ', '\u00A0', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var tail = after.TakeWhile(word => word is not ['+' or '-' or '−', >= '0' and <= '9', ..]).ToList();
        var sentence = tail.FindIndex(word =>
            word.TrimEnd(ClosingMarks) is [.., var mark] && SentenceMarks.Contains(mark));
        var isShort = (sentence >= 0 ? sentence + 1 : tail.Count) <= 3 && (sentence >= 0 || tail.Count < after.Length);
        var opened = BoundWords.OpensNounPhrase(before[^2]);
        var nested = opened && before.Length > 2 && before[^3] is "de" or "del";
        var completes = (isShort && (opened || before[^2] is "de" or "a")) || nested;
        return first < before.Length - 1 && completes && !(first > 0 && before[first - 1] is "y" or "o")
            ? string.Join(' ', before[first..])
            : null;
    }

    /// <summary>The word that begins here.</summary>
    private static string NextWord(string text, int start) =>
        new([.. text[start..].TrimStart().TakeWhile(char.IsLetter)]);

    /// <summary>The word after the one that begins here, or an empty one where that word ends the text.</summary>
    private static string WordAfterNext(string text, int start) =>
        text[start..].Split([' ', '\u00A0', '\u202F', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)
            is [_, var after, ..]
            ? new([.. after.TakeWhile(char.IsLetter)])
            : "";

    /// <summary>
    /// Whether a line that begins here parts a clause that is read as one from the words before it: in English and
    /// Spanish one of three words or fewer, as in "Día nuevo, página / en blanco."; in Korean a sentence of four words
    /// or fewer, as in "웬만한 건 / 다 있답니다.", or the closing clause of four words or fewer apart from its subject,
    /// as in "살며, 주인은 / 바람의 불씨를 남깁니다.". A paragraph that short may stand on two lines.
    /// </summary>
    private static bool PartsShortClause(Language language, string text, int start)
    {
        var most = language == Language.Korean ? 4 : 3;
        var paragraph = text.LastIndexOf('\n', start - 1) + 1;
        var paragraphEnd = text.IndexOf('\n', start) is var newLine and >= 0 ? newLine : text.Length;
        var before = text[paragraph..start].TrimEnd();
        var clauseStart = before.LastIndexOfAny(ClauseMarks.ToCharArray()) + 1;
        var after = text[start..paragraphEnd];
        var clauseEnd = after.IndexOfAny(ClauseMarks.ToCharArray()) is var mark and >= 0 ? mark : after.Length;
        var endsSentence = clauseEnd == after.Length || ".!?…".Contains(after[clauseEnd]);
        var isSentence = clauseStart == 0 || ".!?…".Contains(before[clauseStart - 1]);
        var isSubject = before[^1] is '은' or '는' or '이' or '가';
        return Words(text[paragraph..paragraphEnd]) > most
            && Words(before[clauseStart..] + " " + after[..clauseEnd]) <= most
            && (language != Language.Korean || (endsSentence && (isSentence || isSubject)));
    }

    /// <summary>
    /// A line that parts a sentence of five words or fewer that follows another on the line above, where the sentence
    /// would fit on the line below whole, as in "This is the shop. It has / most things, somewhere."; not where a
    /// clause of it ends, as in "Siéntate, / que hay té.".
    /// </summary>
    private static string? PartedShortSentence(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        var inside = lineStarts.Where(start => text[start - 1] != '\n'
            && LastBefore(text, start, ClosingMarks) is { } last && !ClauseMarks.Contains(last));
        foreach (var start in inside)
        {
            var paragraph = text.LastIndexOf('\n', start - 1) + 1;
            var paragraphEnd = text.IndexOf('\n', start) is var newLine and >= 0 ? newLine : text.Length;
            var before = text[paragraph..start].TrimEnd();
            var sentenceStart = before.LastIndexOfAny(SentenceMarks) + 1;
            var after = text[start..paragraphEnd];
            var sentenceEnd = after.IndexOfAny(SentenceMarks) is var mark and >= 0 ? mark + 1 : after.Length;
            var sentence = (before[sentenceStart..].TrimStart() + " " + after[..sentenceEnd]).Trim();
            if (sentenceStart > 0 && sentenceStart < before.Length && Words(sentence) <= 5 && fits(sentence))
            {
                return $"a line parts the short sentence \"{sentence}\", which would fit on the line below";
            }
        }

        return null;
    }

    /// <summary>
    /// The last line of a wrapped Japanese or Chinese paragraph that holds one short phrase, an ending or a verb,
    /// apart from the sentence it ends; and a line within it that holds one short phrase apart from the noun it
    /// qualifies.
    /// </summary>
    private static string? LonePhrase(string text, IReadOnlyList<int> lineStarts)
    {
        foreach (var line in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var end = text.IndexOf('\n', line) is var newLine and >= 0 ? newLine : text.Length;
            var isLast = !lineStarts.Any(start => start > line && start < end);
            var letters = text[line..end].Count(char.IsLetterOrDigit);
            if (isLast && letters <= 4 && LastBefore(text, line, []) is { } last && !"。！？、，：；!?".Contains(last))
            {
                return $"{text[line..end]} stands alone on the last line";
            }
        }

        // A line inside a paragraph that ends with one short phrase, alone or after a comma, which qualifies the noun
        // below, as in たいていの／物は or 道が開けると、新しい／設計図が.
        foreach (var (start, end) in lineStarts.Prepend(0).Zip(lineStarts))
        {
            var line = text[start..end];
            var phrase = line[(line.LastIndexOfAny(['、', '，']) + 1)..];
            var describes = line is [.., 'い']
                && text[end] is (>= '\u30A1' and <= '\u30FA') or (>= '\u3400' and <= '\u9FFF');
            var qualifies = line is [.., 'の' or 'な'] || describes;

            // After a comma only a word that describes the noun, as 新しい does; a phrase such as 見回りの or 「進化」の
            // may begin the clause that goes on below.
            var most = phrase.Length == line.Length ? 5 : describes ? 3 : 0;
            if (qualifies && phrase.Count(char.IsLetterOrDigit) <= most)
            {
                return $"{phrase} ends a line apart from the noun it qualifies";
            }
        }

        return ShortTail(text, lineStarts) ?? PartedQuote(text, lineStarts);
    }

    /// <summary>
    /// A Japanese line that ends on a verb apart from the name or the word in katakana that it qualifies, as in
    /// 暮らす／「拠点」 or 待っている／アカウント, on a demonstrative apart from its noun, as in この／階層, on an の apart
    /// from a figure, a noun of one character or, after a quoted name, its noun, as in 攻撃力の／110%, 私たちの／名 or
    /// 「チケット」の／タブ, on a verb's plain negative apart from its noun, as in 表示されない／文字, or on a short phrase
    /// apart from the verb that qualifies the noun after it, as in 光を／見た旅人; these last three only where the
    /// phrase and the line below would fit on one line; and a quoted name's の apart from a noun of two or three
    /// characters, as in 「進化」の／素材に, where the name, the noun and its particle would fit on one line.
    /// </summary>
    private static string? PartedQualifier(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        var start = lineStarts.FirstOrDefault(start => text[start - 1] != '\n'
            && ((text[start] is '「' or '『' or (>= '\u30A1' and <= '\u30FA')
                    && JapanesePhrases.QualifiesNext(text, start))
                || JapanesePhrases.EndsDemonstrative(text, start)
                || ((EndsNegative(text, start) || (JapanesePhrases.EndsPastInDa(text, start) && IsHan(text[start])))
                    && fits(PhraseBefore(text, start) + LineFrom(text, start, lineStarts)))
                || (DescribesNoun(text, start) is { Length: > 0 } described && fits(described))
                || ((JapanesePhrases.BindsNoun(text, start) || PartsShortQualifier(text, start))
                    && fits(TermsBefore(text, start) + LineFrom(text, start, lineStarts)))
                || (JapanesePhrases.ShortNounAfterQuote(text, start) is var noun and > 0
                    && fits(PhraseBefore(text, start) + text[start..Math.Min(text.Length, start + noun + 1)]))));
        return start > 0
            ? $"{text[..start][^Math.Min(6, start)..]} ends a line apart from the noun it qualifies"
            : null;
    }

    /// <summary>
    /// A Japanese line that holds only the last phrase of a sentence, a verb in kana with no particle inside it, apart
    /// from its object or subject on the line above, a noun of one character and its particle, as in
    /// 火を／ともしましょう。／誰が, where the phrase above and the line would fit on one line, as 押して火をともしましょう。
    /// does; not where the width of the line is not known.
    /// </summary>
    private static string? LoneSentenceTail(string text, IReadOnlyList<int> lineStarts, Func<string, bool>? fits)
    {
        if (fits is null)
        {
            return null;
        }

        var boundaries = Boundaries(Language.Japanese, text);
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var line = LineFrom(text, start, lineStarts);
            var body = line.TrimEnd('」', '』', '）');
            var shortObject = start >= 2 && "をがはにへでも".Contains(text[start - 1]) && IsHan(text[start - 2])
                && (start == 2 || !char.IsLetterOrDigit(text[start - 3]) || IsHiragana(text[start - 3]));
            if (!shortObject || !IsHiragana(text[start]) || body.Length < 2 || !"。！？".Contains(body[^1])
                || body[..^1].IndexOfAny(['。', '！', '？', '、', '，', '：']) >= 0)
            {
                continue;
            }

            var words = boundaries.Where(offset => offset >= start && offset < start + body.Length - 1)
                .Zip(boundaries.Where(offset => offset > start && offset < start + body.Length))
                .Select(word => text[word.First..word.Second]);
            if (!words.Any(Particles[Language.Japanese].Contains) && fits(PhraseBefore(text, start) + line))
            {
                return $"{line} holds only the last phrase of the sentence above";
            }
        }

        return null;
    }

    private static bool IsHan(char character) => character is >= '\u3400' and <= '\u9FFF';

    /// <summary>
    /// Where a line ends on an adjective in い or a quoted name apart from the noun it describes, as in 新しい／名前 or
    /// 「施設」／タブ, the adjective or the name and the noun, to its particle; else empty.
    /// </summary>
    private static string DescribesNoun(string text, int start)
    {
        var isNoun = IsHan(text[start]) || text[start] is >= '\u30A1' and <= '\u30FA';
        var adjective = start >= 3 && text[start - 1] == 'い'
            && (IsHan(text[start - 2]) || text[start - 2] is 'し' or 'さ' or 'た' or 'る');
        var open = text[start - 1] is '」' or '』' ? text.LastIndexOfAny(['「', '『'], start - 1) : -1;
        if (!isNoun || (!adjective && open < 0))
        {
            return "";
        }

        var end = start;
        while (end < text.Length && (IsHan(text[end]) || text[end] is (>= '\u30A1' and <= '\u30FA') or 'ー'))
        {
            end++;
        }

        return text[(open >= 0 ? open : start - PhraseBefore(text, start).Length)..end];
    }

    /// <summary>
    /// A Japanese paragraph's last line that holds a verb alone apart from its object, as in 使って施設を／建てられます。,
    /// where the object follows the て of a verb before it, so that the line above could end there, and the object,
    /// its particle and the verb would fit on one line.
    /// </summary>
    private static string? LoneVerb(string text, IReadOnlyList<int> lineStarts, Func<string, bool> fits)
    {
        foreach (var start in lineStarts.Where(start => start >= 2 && text[start - 1] != '\n'))
        {
            var end = text.IndexOf('\n', start) is var newLine and >= 0 ? newLine : text.Length;
            var noun = start - 1;
            while (noun > 0 && (IsHan(text[noun - 1]) || text[noun - 1] is (>= '\u30A1' and <= '\u30FA') or 'ー'))
            {
                noun--;
            }

            var isLast = !lineStarts.Any(other => other > start && other < end);
            if (isLast && noun < start - 1 && noun > 0 && text[noun - 1] is 'て' or 'で' && text[start - 1] == 'を'
                && JapanesePhrases.EndsVerbAlone(text, start, end) && fits(text[noun..end]))
            {
                return $"{text[start..end]} stands alone on the last line apart from {text[noun..start]}";
            }
        }

        return null;
    }

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u3096';

    /// <summary>Whether a verb's plain negative ends before this index, before the noun it qualifies.</summary>
    private static bool EndsNegative(string text, int start) =>
        start >= 3 && text[(start - 2)..start] == "ない" && text[start - 3] is >= '\u3041' and <= '\u3096'
        && text[start] is (>= '\u30A1' and <= '\u30FA') or (>= '\u3400' and <= '\u9FFF');

    /// <summary>
    /// A Chinese line that ends on a word of one character that leans on the word below it, a modal, an adverb or a
    /// preposition, as in 管理者可／查看 or 多带一份干粮给／治疗职业的伙伴, or on a count apart from what it counts, as
    /// in 夹了一封／介绍信.
    /// </summary>
    private static string? LeaningCharacterEnd(Language language, string text, IReadOnlyList<int> lineStarts)
    {
        var boundaries = WordBreaks.Of(text, Locale(language));
        var start = lineStarts.FirstOrDefault(start => start >= 2 && text[start] is >= '\u3400' and <= '\u9FFF'
            && ((boundaries.Contains(start - 1) && boundaries.Contains(start)
                    && LeaningCharacters[language].Contains(text[start - 1]))
                || (CountMeasures.Contains(text[start - 1])
                    && (CountFigures.Contains(text[start - 2]) || char.IsAsciiDigit(text[start - 2])))));
        return start > 0 ? $"a line ends on {text[start - 1]}, which leans on the word below: "
                + $"{text[..start][^Math.Min(4, start)..]}／{text[start..][..Math.Min(4, text.Length - start)]}"
            : null;
    }

    /// <summary>
    /// A Chinese or Japanese line that begins with a share apart from the stat it is a share of, as in 攻击／37%的护盾,
    /// 攻击的／260% or 最大HPの／5%.
    /// </summary>
    private static string? PartedShare(string text, IReadOnlyList<int> lineStarts)
    {
        var start = lineStarts.FirstOrDefault(start => text[start - 1] is (>= '\u3400' and <= '\u9FFF') or 'の'
            && text[start..].TakeWhile(c => char.IsAsciiDigit(c) || c is '.' or ',').Count() is var digits
            && digits > 0 && start + digits < text.Length && text[start + digits] is '%' or '％');
        return start > 0 ? $"a line parts a share from its stat: {text[..start][^Math.Min(4, start)..]}／{text[start..]}"
            : null;
    }

    private static bool PartsShortQualifier(string text, int start) =>
        JapanesePhrases.PartsShortQualifier(text, start) && PhraseBefore(text, start).Count(char.IsLetterOrDigit) <= 3;

    /// <summary>
    /// The phrase that ends a line before this index: from a quoted name's opening bracket, or else from the last
    /// particle or mark, as 「チケット」の in 紹介状は「チケット」の or 光を in 火をともすと、光を.
    /// </summary>
    private static string PhraseBefore(string text, int start)
    {
        var from = start >= 2 && text[start - 2] is '」' or '』' ? text.LastIndexOfAny(['「', '『'], start - 2) : -1;
        if (from < 0)
        {
            from = start - 1;
            while (from > 0 && !"、。，！？：＋\nをがはにでともへ".Contains(text[from - 1]))
            {
                from--;
            }
        }

        return text[from..start];
    }

    /// <summary>
    /// The phrase that ends a line before this index, with the terms of the sum that it ends, as 1,000＋攻撃力の37%の
    /// in 味方全体に1,000＋攻撃力の37%の: the sum moves down whole, or not at all.
    /// </summary>
    private static string TermsBefore(string text, int start)
    {
        var from = start - PhraseBefore(text, start).Length;
        while (from >= 2 && text[from - 1] == '＋')
        {
            from -= 1 + PhraseBefore(text, from - 1).Length;
        }

        return text[from..start];
    }

    /// <summary>The line that begins here, without its paragraph's end.</summary>
    private static string LineFrom(string text, int start, IReadOnlyList<int> lineStarts)
    {
        var end = lineStarts.FirstOrDefault(next => next > start) is var next and > 0 ? next : text.Length;
        return text[start..end].TrimEnd('\n');
    }

    /// <summary>
    /// A line that begins with a tail of one character of the clause on the line above, as in 最大HP的／5%。給予, or of
    /// two that end the sentence, as in 最大HPの5%／回復。味方.
    /// </summary>
    private static string? ShortTail(string text, IReadOnlyList<int> lineStarts)
    {
        foreach (var start in lineStarts.Where(start => text[start - 1] != '\n'))
        {
            var mark = text.IndexOfAny(['。', '！', '？', '、', '，', '：', '；', '\n'], start);
            var afterMark = LastBefore(text, start, []) is not { } last || "。！？、，：；!?".Contains(last);
            var most = mark > start && text[mark] is '。' or '！' or '？' ? 2 : 1;
            if (mark > start && text[mark] != '\n' && !afterMark
                && text[start..mark].Count(char.IsLetterOrDigit) <= most)
            {
                return $"{text[start..(mark + 1)]} begins a line apart from the clause it ends";
            }
        }

        return null;
    }

    /// <summary>A line that begins inside a short quoted or titled name, as in 「ひとつまみの／クリスタル」.</summary>
    private static string? PartedQuote(string text, IReadOnlyList<int> lineStarts)
    {
        foreach (var start in lineStarts)
        {
            var open = text.LastIndexOfAny(['「', '『', '“', '《'], start - 1);
            var close = open < 0 ? -1 : text.IndexOfAny(['」', '』', '”', '》'], open);
            if (close >= start && text[(open + 1)..close].Count(char.IsLetterOrDigit) <= 12)
            {
                return $"a line parts the name {text[open..(close + 1)]}";
            }
        }

        return null;
    }

    /// <summary>
    /// The last character before a line's start, past spaces and these marks; none where the text before holds
    /// nothing else, as where a text begins with a space or a quote.
    /// </summary>
    private static char? LastBefore(string text, int start, char[] skipped) =>
        text[..start].TrimEnd().TrimEnd(skipped) is [.., var last] ? last : null;

    private static int Words(string text) =>
        text.Split([' ', '\u00A0', '\u202F', '\u3000', '\n', '\t']).Count(word => word.Any(char.IsLetterOrDigit));

    /// <summary>Where the words begin and end, in order, save inside a word that the dictionary divides.</summary>
    private static List<int> Boundaries(Language language, string text)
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

        return boundaries;
    }

    private static string? BreakInsideWord(Language language, string text, IReadOnlyList<int> lineStarts)
    {
        var boundaries = Boundaries(language, text);
        var start = lineStarts.FirstOrDefault(start => text[start - 1] != '\n' && !Parts(start));
        if (start == 0)
        {
            return null;
        }

        var (before, after) = (boundaries.Last(offset => offset < start), boundaries.First(offset => offset > start));
        return Particles[language].Contains(text[start..after])
            ? $"a line begins with {text[start..after]}, which belongs to the word before "
                + $"({text[before..start]}|{text[start..after]})"
            : $"a line begins inside the word {text[before..after]} ({text[before..start]}|{text[start..after]})";

        // Whether a line may begin here: where a word does, not with the particle of the word before, and in Japanese
        // not with its ending. After a comma or a stop the next phrase begins; after a closing bracket the particle is
        // still the bracketed word's.
        bool Parts(int start)
        {
            var next = boundaries.IndexOf(start);
            if (next < 0 || next + 1 == boundaries.Count)
            {
                return next >= 0;
            }

            var segment = text[start..boundaries[next + 1]];

            // The や that lists two nouns makes one phrase of them, as in 能力やスキル.
            if (language == Language.Japanese && next > 0 && text[boundaries[next - 1]..start] == "や")
            {
                return false;
            }

            var opensPhrase = char.IsWhiteSpace(text[start - 1]) || "、。，．！？!?…・：:；;".Contains(text[start - 1]);
            var isEnding = language == Language.Japanese
                && (JapaneseEndings.Contains(segment) || StartsSuru(text, start));
            return !(isEnding && !char.IsPunctuation(text[start - 1]))
                && !(Particles[language].Contains(segment) && !opensPhrase);
        }
    }

    /// <summary>
    /// Whether the する of a verb made from a noun begins here, as in 動作|します, which the dictionary may part into
    /// し and ます where a sentence follows.
    /// </summary>
    private static bool StartsSuru(string text, int start) =>
        text[start - 1] is >= '\u3400' and <= '\u9FFF'
        && (text.AsSpan(start).StartsWith("する", StringComparison.Ordinal)
            || text.AsSpan(start).StartsWith("され", StringComparison.Ordinal)
            || (text[start] == 'し'
                && JapaneseEndings.Any(ending => text.AsSpan(start + 1).StartsWith(ending, StringComparison.Ordinal))));

    private static string Locale(Language language) => language switch
    {
        Language.Japanese => "ja",
        Language.TraditionalChinese => "zh_Hant",
        Language.SimplifiedChinese => "zh_Hans",
        _ => "en",
    };
}
