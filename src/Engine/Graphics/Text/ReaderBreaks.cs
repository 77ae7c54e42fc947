namespace Engine;

/// <summary>
/// What a reader thinks of each place a line may end: a cost, nothing where a sentence ends, a little where a clause
/// or a phrase does, much where the break parts words that are read together.
/// </summary>
internal static class ReaderBreaks
{
    /// <summary>A break that a reader would not make where any other will do.</summary>
    public const float Weak = 0.35f;

    private const float InsideWord = 1.2f;

    // A Chinese break after a character that closes a phrase, as in 不过是／小工程: less than one inside a run of
    // characters, more than one after a clause's mark.
    private const float AfterPhrase = 0.25f;

    // A line that begins with the last word of a clause from the line above: worth a less even line, not a line more.
    private const float ClauseTail = 0.1f;

    // A break inside a noun phrase, as in "a good / part": worth a less even line, not a line more.
    private const float InsidePhrase = 0.4f;

    // A break inside a sum, which is read as one phrase with its terms, as in "1,000 + / 공격력의 30%": a line more
    // is better, though less so than parting the words of a term, as in "최대 / HP의 5%"; a break before the sign is
    // worse still.
    private const float InsideSum = 1f;

    // A break between a noun and the "of" or "de" phrase that completes it, as in "one piece / of armor": worth a
    // line a little less even, not a line more.
    public const float BeforeComplement = 0.2f;

    // A break that parts a verb from the infinitive that completes it, as in "puede / llevar" or "need / to bring", or
    // from its object, as in "to see / their stats" or "Hemos mantenido / los faroles", or a noun from the "de" that
    // completes it where the noun completes one itself, as in "la partida / del ID de jugador": worth a line much less
    // even, not a line more.
    private const float InsideVerbOrChain = 0.6f;

    // A Japanese or Chinese break beside a sum's sign, as in 1,000＋／攻撃力の37%: worth lines much less even, less
    // than one inside a word.
    private const float SumParted = 0.6f;

    // A Japanese or Chinese paragraph's last line that holds a short sentence alone under a longer one, as in
    // 就能查看属性和技能。／看看吧。: worth a less even line above, less than a phrase parted.
    private const float ShortSentenceAlone = 0.25f;

    // A Japanese or Chinese line that ends with the first phrase of a sentence, of so many letters at most, as in
    // また来ましょう。次は／「スタッフ」タブです。: worth a less even line or a line more, less than a phrase parted.
    private const float SentenceOpening = 0.35f;

    private const int OpeningLetters = 4;

    // A break that parts words read as one, which a line more is better than.
    private const float Parted = 1.5f;

    // A line that begins with a word that leans on the last word of a sentence begun above, and that word, as in "de
    // un piso / a otro.": less than a last word alone, but more than a phrase parted.
    private const float SentenceTail = 0.8f;

    private const string JapaneseParticles = "はがをにでとのへもやかだ";

    private const string ChineseParticles = "的了着著们們吗嗎呢吧";

    // The kana that join two kanji into one word, as the ち of 持ち帰る; not a particle, such as the に of 町に行く.
    private const string CompoundKana = "いきしちひみりえけせめれぎじびげべ";

    // Short English and Spanish words that lean on the word after them: articles, prepositions, pronouns and the
    // demonstratives that stand for one, negations, conjunctions, the question words that open a clause, as in "how
    // far it goes and how / much oil it takes", and the auxiliaries that are never a verb of their own.
    private static readonly HashSet<string> LatinLeaning = new(StringComparer.OrdinalIgnoreCase)
    {
        "a", "an", "the", "to", "of", "in", "on", "at", "by", "for", "with", "from", "into", "onto", "upon", "as",
        "per", "no", "not", "my", "your", "his", "its", "our", "their", "i", "we", "he", "she", "they",
        "this", "that", "these", "those", "will", "would", "can", "could", "may", "must", "should", "might",
        "shall", "don't", "doesn't", "didn't", "can't", "won't", "ha", "han", "hemos", "habéis",
        "and", "or", "but", "nor", "how", "what", "who", "whom", "whose", "which", "when", "where", "why",
        "que", "pero", "cómo", "qué", "quién", "quiénes", "cuál", "cuáles", "cuándo", "dónde", "adónde", "cuánto",
        "cuánta", "cuántos", "cuántas", "quien", "quienes", "cuando", "donde", "cada",
        "durante", "during", "if", "while", "because", "unless", "until", "although", "whether",
        "aunque", "porque", "si", "mientras", "este", "esta", "estos", "estas", "ese", "esa", "esos", "esas",
        "el", "la", "los", "las", "lo", "un", "una", "unos", "unas", "al", "del", "de", "en", "con", "por", "para",
        "sin", "según", "sobre", "tras", "entre", "hacia", "desde", "hasta", "y", "e", "o", "u", "ni", "se", "me",
        "te", "le", "les", "nos", "os", "mi", "mis", "tu", "tus", "su", "sus", "muy", "very", "quite", "twice",
        "such", "ya", "cuanto", "cuanta", "cuantos", "cuantas", "bajo", "ante", "contra",
    };

    // English and Spanish words that open a noun phrase besides its articles, possessives and demonstratives, as "all"
    // in "all allies" or "eight" in "eight arms", and the figures that count one.
    private static readonly HashSet<string> Determiners = new(StringComparer.OrdinalIgnoreCase)
    {
        "all", "every", "each", "any", "some", "more", "less", "most", "few", "many", "one", "two", "three", "four",
        "five", "six", "seven", "eight", "nine", "ten", "cada", "todo", "toda", "todos", "todas", "otro", "otra",
        "otros", "otras", "algún", "alguna", "ningún", "ninguna", "dos", "tres", "cuatro", "cinco", "seis", "siete",
        "ocho", "nueve", "diez", "ambos", "ambas",
    };

    // The conjunctions that open a clause or the last of a list at a line's start, as in "Spaces, lone accents / and
    // invisible characters" or "Hay corrientes, / pero el tejado aguanta".
    private static readonly HashSet<string> ClauseLinks = new(StringComparer.OrdinalIgnoreCase)
    {
        "and", "or", "but", "nor", "y", "e", "o", "u", "ni", "pero",
    };

    // The words that open a clause of their own after a verb, so that a line may end before them, as in "to bring him
    // down / when".
    private static readonly HashSet<string> ClauseOpeners = new(StringComparer.OrdinalIgnoreCase)
    {
        "that", "which", "who", "when", "where", "while", "if", "because", "unless", "until", "although",
        "whether", "so", "as", "than", "then", "que", "cuando", "donde", "si", "aunque", "porque", "mientras",
    };

    // The Spanish forms of "haber" that lean on a participle after them, as in "hemos / mantenido".
    private static readonly HashSet<string> SpanishAuxiliaries = new(StringComparer.OrdinalIgnoreCase)
    {
        "ha", "hemos", "habéis", "han", "había", "habías", "habíamos", "habían", "haber", "habrá",
    };

    // Adverbs that complete a verb, as in "come in" or "open up".
    private static readonly HashSet<string> VerbAdverbs = new(StringComparer.OrdinalIgnoreCase)
    {
        "in", "out", "up", "down", "off", "over", "away", "around",
    };

    // The endings of Korean verbs that qualify the noun after them, as in 받는 피해 or 표시되지 않는 문자; only those
    // that are never a noun with its particle, as 망토는 is.
    private static readonly string[] KoreanQualifiers =
        ["하는", "되는", "있는", "없는", "않는", "받는", "주는", "하던", "않은", "받은", "있던", "없던"];

    // Words that lean on the verb or the word before them, as in "see / it come" or "everyone / else".
    private static readonly HashSet<string> LeaningBack = new(StringComparer.OrdinalIgnoreCase)
    {
        "it", "else", "back",
    };

    // The English prepositions that may end their clause, as "from" in "the address you connect from".
    private static readonly HashSet<string> StrandedPrepositions = new(StringComparer.OrdinalIgnoreCase)
    {
        "to", "of", "in", "on", "at", "by", "for", "with", "from", "into", "onto", "about",
    };

    // The English pronouns that are only ever the object of the verb before them, as in "keeps / me awake".
    private static readonly HashSet<string> ObjectPronouns = new(StringComparer.OrdinalIgnoreCase)
    {
        "them", "him", "me", "us",
    };

    // Words that make one preposition with the "of" or "de" after them, as in "on top of", "antes de que" or "a partir
    // de", or one measure, as in "el doble de rápido".
    private static readonly HashSet<string> PrepositionHeads = new(StringComparer.OrdinalIgnoreCase)
    {
        "top", "front", "instead", "ahead", "spite", "antes", "después", "cerca", "lejos", "además", "dentro",
        "fuera", "encima", "debajo", "delante", "detrás", "alrededor", "acerca", "través", "partir", "doble",
        "triple", "mitad",
    };

    // Spanish participles, as in "ha / tenido"; "has" and its kin lean on them as on an English one.
    private static readonly string[] SpanishParticipleEndings =
        ["ado", "ada", "ados", "adas", "ido", "ida", "idos", "idas", "ído", "ída", "to", "cho"];

    // Korean words that modify the word after them and are never said alone.
    private static readonly HashSet<string> KoreanDeterminers =
    [
        "새", "헌", "각", "모든", "몇", "이", "그", "저", "한", "두", "세", "네", "첫", "여러", "온갖", "어느", "무슨", "웬",
        "이런", "그런", "저런", "매", "다른", "단일", "최대", "최소", "더", "덜", "가장", "제일", "매우", "아주", "너무",
        "잘", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "스무",
    ];

    /// <summary>
    /// How much a reader minds a line that ends before this character, which is at least 1; inside one of the names
    /// of the game's things, as much more as a line more is worth.
    /// </summary>
    public static float Cost(string text, int index, TextLanguage language) =>
        (IsUnspacedLanguage(language) ? PhraseCost(text, index, language) : WordCost(text, index, language))
        + (WholeNames.Parts(text, index) ? Parted : 0);

    /// <summary>Whether the line that ends before this character ends a sentence or a clause.</summary>
    public static bool EndsClause(string text, int index) =>
        LastMark(text, index) is '.' or '!' or '?' or '…' or ',' or ';' or ':' or '。' or '！' or '？' or '、' or '，'
            or '：' or '；'
        && !EndsAbbreviation(text, index);

    /// <summary>
    /// Whether the full stop before this index ends a shortened word, as in "Def. Pierce" or "Def. mágica": one of
    /// the game's abbreviations, or any before a small letter, which no sentence begins with.
    /// </summary>
    private static bool EndsAbbreviation(string text, int index)
    {
        if (LastMark(text, index) != '.')
        {
            return false;
        }

        var next = index;
        while (next < text.Length && LineBreaks.IsSpace(text[next]))
        {
            next++;
        }

        var (start, end) = WordBefore(text, index);
        return (next < text.Length && next > 0 && LineBreaks.IsSpace(text[next - 1])
                && char.IsLower(text[next]))
            || Abbreviations.Contains(text[start..end]);
    }

    private static readonly HashSet<string> Abbreviations = ["Def."];

    /// <summary>
    /// How much the room left at the end of a line that ends before this character counts: a line may stop short
    /// where a sentence ends, and a little short where a clause does; in Japanese and Chinese as short after the
    /// condition that a "：" closes, as 戦闘開始時： or 生命在50%以下时：, which is read as a clause of its own.
    /// </summary>
    public static float SlackWeight(string text, int index, TextLanguage language) =>
        EndsSentence(text, index) || (IsUnspacedLanguage(language) && LastMark(text, index) == '：') ? 0.25f
        : BreaksAtClause(text, index) || EndsLinkedClause(text, index, language) ? 0.85f
        : 1;

    /// <summary>Whether the line that ends before this character ends a clause, or the next line begins one.</summary>
    public static bool BreaksAtClause(string text, int index) => EndsClause(text, index) || StartsClause(text, index);

    /// <summary>
    /// Whether a line that begins at this character begins a clause with its conjunction, as in "lone accents / and
    /// invisible characters", or with the "to" of an infinitive, as in "click an adventurer / to put them"; not a
    /// conjunction that joins two words, as in "a common word / or pattern".
    /// </summary>
    private static bool StartsClause(string text, int index) =>
        index > 0 && LineBreaks.IsSpace(text[index - 1]) && !EndsClause(text, index)
        && NextWords(text, index).Take(2).ToList() is [var first, _]
        && ((ClauseLinks.Contains(first) && WordsToMark(text, index).Length > 2) || StartsInfinitive(text, index));

    /// <summary>The words from this character to the next mark of a clause, a bracket or the paragraph's end.</summary>
    private static string[] WordsToMark(string text, int index)
    {
        var mark = text.IndexOfAny([',', '.', ';', ':', '!', '?', '(', ')', '\n'], index);
        return text[index..(mark < 0 ? text.Length : mark)]
            .Split([' ', '\u00A0', '\t'], StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Whether the words at this character are the "to" and the verb of an infinitive that opens a clause, as in "an
    /// adventurer / to put them"; not one that completes the verb before it, as in "need / to bring".
    /// </summary>
    private static bool StartsInfinitive(string text, int index)
    {
        // A verb that ends its clause makes one phrase with the word before its "to", as in "hard to guess:".
        var (start, end) = WordBefore(text, index);
        return NextWords(text, index).Take(2).ToList() is ["to" or "To", var verb] && IsBareVerb(verb)
            && !Modals.LeansOnTo(text[start..end], "to") && !EndsClause(text, WordEnd(text, WordEnd(text, index) + 1));
    }

    /// <summary>
    /// A word in small letters that no list takes for a word of another kind, so the verb after a "to"; not "be",
    /// which has no object.
    /// </summary>
    private static bool IsBareVerb(string word) =>
        word.Length >= 2 && word is not "be" && word.All(char.IsLower) && !LatinLeaning.Contains(word)
        && !Determiners.Contains(word)
        && !BoundWords.OpensNounPhrase(word) && !VerbAdverbs.Contains(word);

    /// <summary>Whether a Korean line that ends before this character ends a clause with its linking ending.</summary>
    public static bool EndsLinkedClause(string text, int index, TextLanguage language) =>
        language == TextLanguage.Korean && index > 0 && LineBreaks.IsSpace(text[index - 1])
        && WordBefore(text, index) is var (start, end) && KoreanPhrases.Links(text[start..end]);

    private static bool EndsSentence(string text, int index) =>
        LastMark(text, index) is '.' or '!' or '?' or '…' or '。' or '！' or '？' && !EndsAbbreviation(text, index);

    /// <summary>The last character before this one that is neither a space nor a closing quote or bracket.</summary>
    private static char LastMark(string text, int index)
    {
        var end = index;
        while (end > 0 && (LineBreaks.IsSpace(text[end - 1])
            || text[end - 1] is '»' or '”' or '’' or '"' or ')' or '」' or '』' or '）'))
        {
            end--;
        }

        return end > 0 ? text[end - 1] : '\n';
    }

    /// <summary>
    /// How much a reader minds the last line of a paragraph, from this start to that end: a word alone under a
    /// longer sentence, or in Japanese and Chinese a short phrase alone that is not a sentence of its own, or a short
    /// sentence alone under a longer one.
    /// </summary>
    public static float LastLineCost(
        string text, (int Start, int End) paragraph, int start, bool isShort, TextLanguage language)
    {
        var (paragraphStart, end) = paragraph;
        if (!IsUnspacedLanguage(language))
        {
            // A Korean verb with the words said as one with it is one phrase, as 지을 수 있어요, and is not left apart
            // from its object, as in "시설을 / 지을 수 있어요.".
            var partsObject = language == TextLanguage.Korean && KoreanPhraseEnd(text, start) >= end
                && WordBefore(text, start) is var (objectStart, objectEnd) && objectEnd > objectStart
                && text[objectEnd - 1] is '을' or '를';
            return Words(text, paragraphStart, end) <= 2 ? 0
                : Words(text, start, end) < 2 ? Parted
                : partsObject ? Weak
                : 0;
        }

        // The tail of a sentence begun above, alone or with a short sentence after it, as in 介绍／信。请收下！
        var letters = text[start..end].Count(char.IsLetterOrDigit);
        if (letters <= 4 && !EndsClause(text, start))
        {
            return Parted;
        }

        // A short sentence alone under a longer one, as in 就能查看属性和技能。／看看吧。, where the line above could
        // end on its comma.
        if (letters <= 4 && start > paragraphStart && text[start - 1] != '\n')
        {
            return ShortSentenceAlone;
        }

        // A Japanese verb alone, apart from its object or its subject on the line above, is as lone as a short phrase,
        // as in 施設を／建てられます。
        var partsCase = language == TextLanguage.Japanese && JapanesePhrases.EndsVerbAlone(text, start, end);
        if (!(isShort || partsCase) || LineBreaks.PhraseRank(text, start) >= LineBreaks.ClauseEnd)
        {
            return 0;
        }

        for (var i = start + 1; i < end; i++)
        {
            if (LineBreaks.PhraseRank(text, i) > 0)
            {
                return 0;
            }
        }

        return Weak;
    }

    /// <summary>
    /// How much a reader minds a line inside a paragraph, from this start to that end, that holds one word alone, or
    /// two of which the first leans on the second: the tail of a sentence or a clause begun on the line above, as in
    /// "a clean / page. / Here's" or "una carta / de presentación. / Está".
    /// </summary>
    public static float TailCost(string text, int start, int end) =>
        (Words(text, start, end) < 2 || (Words(text, start, end) == 2 && LeansOnNext(text, start)))
        && !EndsClause(text, start)
            ? Parted
            : 0;

    private static bool LeansOnNext(string text, int start) =>
        BoundWords.HeadsPhrase(text[start..WordEnd(text, start)].TrimStart('¿', '¡', '«', '“', '"'));

    /// <summary>
    /// How much a reader minds a Japanese line inside a paragraph, from this start to that end, that ends with one
    /// short phrase, alone or after a comma, which qualifies the noun on the next line, as in たいていの／物は or
    /// 道が開けると、新しい／設計図が; after a comma less where the phrase is not a word that describes the noun, as
    /// 見回りの, which may begin the clause that goes on below.
    /// </summary>
    public static float LonePhraseCost(string text, int start, int end)
    {
        var comma = text.LastIndexOfAny(['、', '，'], end - 1, end - start);
        var phrase = text[(comma >= 0 ? comma + 1 : start)..end];
        var describes = text[end - 1] == 'い' && end < text.Length && IsNounStart(text[end]);
        var letters = phrase.Count(char.IsLetterOrDigit);
        return !(describes || text[end - 1] is 'の' or 'な') || letters > 5 ? 0
            : comma < 0 || (describes && letters <= 3) ? Parted
            : Weak;
    }

    /// <summary>
    /// How much a reader minds a Japanese or Chinese line inside a paragraph, from this start to that end, that ends
    /// with the first short phrase of a sentence, under or after the sentence before it, as in また来ましょう。次は／
    /// or 鍛冶の名人。／それぞれ／: the phrase is read with the rest of its sentence below, and the line above could
    /// end where the sentence before does.
    /// </summary>
    public static float SentenceOpeningCost(string text, int start, int end)
    {
        var from = Math.Max(0, start - 1);
        var mark = text.LastIndexOfAny(['。', '！', '？'], end - 1, end - from);
        return mark >= 0 && mark < end - 1 && !EndsClause(text, end)
            && text[(mark + 1)..end].Count(char.IsLetterOrDigit) <= OpeningLetters
                ? SentenceOpening
                : 0;
    }

    private static bool IsNounStart(char character) => IsHan(character) || IsKatakana(character);

    private static bool IsUnspacedLanguage(TextLanguage language) =>
        language is TextLanguage.Japanese or TextLanguage.SimplifiedChinese or TextLanguage.TraditionalChinese;

    // A short name in quotes, or a clause's last character, is parted only where nothing else will do, and then at
    // the best of its own breaks.
    private static float PhraseCost(string text, int index, TextLanguage language) =>
        PlainPhraseCost(text, index, language)
        + (IsInShortQuote(text, index) || StartsShortTail(text, index) || OpensBracketAlone(text, index) ? Parted : 0)
        + (PartsSum(text, index) ? SumParted : 0);

    /// <summary>
    /// Whether a break before this index leaves a bracket's opening and one character alone at a line's end, as in
    /// 排列（如／"password": what the bracket opens is read with its first word.
    /// </summary>
    private static bool OpensBracketAlone(string text, int index) =>
        index >= 2 && text[index - 2] is '（' or '(' or '〔' or '［';

    /// <summary>
    /// Whether a break before this character falls beside the sign of a sum, as in 1,000＋／攻撃力の37% or
    /// 攻击的125%＋／最大生命的5%: a reader takes the sum and its terms as one amount.
    /// </summary>
    private static bool PartsSum(string text, int index) => text[index - 1] is '＋' or '+' || text[index] is '＋';

    /// <summary>
    /// Whether a Chinese break before this character follows the 、 that lists nouns, as in 水晶、／金币和物品: the
    /// list is one phrase, and its mark ends no clause.
    /// </summary>
    private static bool PartsList(string text, int index, TextLanguage language) =>
        language != TextLanguage.Japanese && text[index - 1] == '、';

    /// <summary>
    /// Whether a Japanese break before this index parts an adjective in い from the noun it describes, as in
    /// 新しい／名前 or 低い／味方, or a quoted name from the noun it names, as in 「施設」／タブ.
    /// </summary>
    private static bool PartsDescribedNoun(string text, int index, TextLanguage language) =>
        language == TextLanguage.Japanese && index >= 2 && IsNounStart(text[index])
        && ((text[index - 1] == 'い' && (IsHan(text[index - 2]) || text[index - 2] is 'し' or 'さ' or 'た' or 'る'))
            || text[index - 1] is '」' or '』');

    // After an の or a な the noun that they describe follows.
    private static float PlainPhraseCost(string text, int index, TextLanguage language) =>
        PhraseRankAt(text, index) switch
        {
            _ when language != TextLanguage.Japanese && StartsShare(text, index) => Parted,

            // A kanji, its kana and a kanji make one compound, as in 持ち帰る or 書き込み.
            _ when language == TextLanguage.Japanese && index >= 2 && IsHan(text[index]) && IsHan(text[index - 2])
                && CompoundKana.Contains(text[index - 1]) => InsideWord,
            > LineBreaks.ClauseEnd => 0,
            LineBreaks.ClauseEnd when PartsList(text, index, language) => InsideWord,
            _ when PartsDescribedNoun(text, index, language) => InsidePhrase,
            LineBreaks.ClauseEnd => 0.04f,
            > 0 when language == TextLanguage.Japanese && (JapanesePhrases.QualifiesNext(text, index)
                || JapanesePhrases.PartsShortQualifier(text, index)) => InsidePhrase,
            > 0 when language == TextLanguage.Japanese && JapanesePhrases.EndsDemonstrative(text, index) => Parted,

            // A quoted name's の and a short noun after it are one word, as in 「進化」の素材.
            > 0 when language == TextLanguage.Japanese && JapanesePhrases.ShortNounAfterQuote(text, index) > 0
                => Parted,

            // A stat and the share after its の are read as one, as in 最大HPの5%: a break before the share is made
            // only where nothing else will do.
            > 0 when language == TextLanguage.Japanese && JapanesePhrases.BindsNoun(text, index)
                => char.IsAsciiDigit(text[index]) ? Parted : InsidePhrase,
            > 0 => text[index - 1] is 'の' or 'な' ? 0.15f : 0.08f,
            < 0 => Parted,

            0 when language != TextLanguage.Japanese && ChinesePhrases.ClosesPhrase(text, index) => AfterPhrase,
            0 when language != TextLanguage.Japanese && ChinesePhrases.LeansOnNext(text, index) => InsidePhrase,

            // Two kanji side by side are most often one word, as in 動作 or 得意.
            _ when language == TextLanguage.Japanese && IsHan(text[index - 1]) && IsHan(text[index]) => Parted,
            _ => LineBreaks.BreaksInsideWord(text, index) || (IsKatakana(text[index - 1]) && !IsHan(text[index]))
                ? InsideWord
                : Weak,
        };

    /// <summary>
    /// The rank of a phrase that begins here; none before a Chinese particle, nor before a Japanese particle that
    /// follows a closing bracket, a share or a word in Latin letters, for it belongs to that word, as in 「チケット」のタブ,
    /// 37%のシールド or 最大HPの5%.
    /// </summary>
    private static int PhraseRankAt(string text, int index) =>
        ChineseParticles.Contains(text[index])
            || ((text[index - 1] is '」' or '』' or '）' or ')' or '%' or '％' || char.IsAsciiLetter(text[index - 1]))
                && JapaneseParticles.Contains(text[index]))
            ? -1
            : LineBreaks.PhraseRank(text, index);

    /// <summary>
    /// Whether a break before this character falls inside a short quoted or titled name, as in 「ひとつまみのクリスタル」,
    /// which a reader takes whole.
    /// </summary>
    private static bool IsInShortQuote(string text, int index)
    {
        var open = text.LastIndexOfAny(['「', '『', '“', '《'], index - 1);
        if (open < 0)
        {
            return false;
        }

        var close = text.IndexOfAny(['」', '』', '”', '》'], open);
        return close >= index && text[(open + 1)..close].Count(char.IsLetterOrDigit) <= 12;
    }

    /// <summary>
    /// Whether a line that begins here would begin with a tail of one character of the clause above, as in
    /// 最大HP的／5%。給予 or 護／盾，持續, or of two where the sentence ends, as in 最大HPの5%／回復。味方.
    /// </summary>
    private static bool StartsShortTail(string text, int index)
    {
        var mark = text.IndexOfAny(['。', '！', '？', '、', '，', '：', '；', '\n'], index);
        var most = mark > index && text[mark] is '。' or '！' or '？' ? 2 : 1;
        return mark > index && text[mark] != '\n' && !EndsClause(text, index)
            && text[index..mark].Count(char.IsLetterOrDigit) <= most;
    }

    /// <summary>
    /// Whether a Chinese share begins here after the stat it is a share of, with or without its 的, as 37% in
    /// 攻击37%的护盾 or 260% in 攻击的260%: a reader takes the stat and its share as one.
    /// </summary>
    private static bool StartsShare(string text, int index)
    {
        var end = index;
        while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] is '.' or ','))
        {
            end++;
        }

        return end > index && end < text.Length && text[end] is '%' or '％' && IsHan(text[index - 1]);
    }

    private static bool IsHan(char character) => character is >= '\u3400' and <= '\u9FFF';

    private static bool IsKatakana(char character) => character is >= '\u30A1' and <= '\u30FA' or 'ー';

    private static float WordCost(string text, int index, TextLanguage language)
    {
        if (!LineBreaks.IsSpace(text[index - 1]))
        {
            return 0.05f;
        }

        // A list of bare nouns is one phrase, as 무기, 방어구, 아티팩트를: a line ends on one of its commas only where
        // nothing better will do.
        if (language == TextLanguage.Korean && LastMark(text, index) == ','
            && WordBefore(text, index) is var (listStart, listEnd)
            && KoreanPhrases.IsBareNoun(
                text[listStart..listEnd].TrimEnd(','), NextWords(text, index).FirstOrDefault() ?? ""))
        {
            return InsidePhrase;
        }

        // A name called between a clause's mark and the sentence's end, as in "Everyone's accounted for, / Guildmaster.
        // Even the cat.", stays on the line of its sentence.
        if (EndsClause(text, index))
        {
            return !EndsSentence(text, index) && ClosesClauseAlone(text, index, language) > ClauseTail ? Weak
                : language == TextLanguage.Latin && PartsList(text, index) ? InsidePhrase
                : 0;
        }

        // A signed figure or a count stays with what it measures, as in Damage +20% or Ticket ×3.
        if (text.AsSpan(index) is ['+' or '-' or '−' or '×', >= '0' and <= '9' or '{', ..])
        {
            return Parted;
        }

        // A sum does not begin a line with its sign, as in "1,000 / + 공격력의 30%", and is parted after its sign
        // only where nothing better will do.
        if (text.AsSpan(index) is ['+' or '＋', ' ' or '\u00A0', ..])
        {
            return InsideSum + Weak;
        }

        if (index > 1 && text[index - 2] is '+' or '＋')
        {
            return InsideSum;
        }

        var (wordStart, wordEnd) = WordBefore(text, index);
        var word = text[wordStart..wordEnd].TrimStart('¿', '¡', '«', '“', '"', '(', '\'');
        var next = NextWords(text, index).FirstOrDefault() ?? "";
        var afterNext = NextWords(text, index).Skip(1).FirstOrDefault() ?? "";
        var leans = language == TextLanguage.Korean
            ? KoreanDeterminers.Contains(word) || word.EndsWith('의') || KoreanPhrases.Asks(word)
                // A quoted name stays with the noun it names, as in '시설' 탭을.
                || (word.Length > 2 && word.EndsWith('\'') && next.Length > 0
                    && next[0] is >= '\uAC00' and <= '\uD7A3')
                || InsideQuotedName(text, index) || StartsCan(text, index)
                || KoreanPhrases.Joins(word, next) || KoreanPhrases.IsFixedPhrase(word, next)
                || BoundWords.CountedBy(word, next)
            : LatinLeaning.Contains(word.Replace('’', '\'')) || IsAuxiliaryBeforeParticiple(word, text, index)
                || SubjectPronouns.IsContracted(word)
                || BoundWords.Join(text[WordBefore(text, wordStart).Start..wordStart].Trim(), word, next)
                || BoundWords.InName(word, next, wordStart == 0 || text[wordStart - 1] == '\n'
                    || BeginsSentence(text, wordStart))
                || PartsStatName(text, index) || BoundWords.AdjectiveBefore(word, next)
                || SubjectPronouns.IsSubject(word, text, wordStart) || IsYouBeforeWord(word, text, index)
                || InsideTitle(word, text, index)
                || HeadsPreposition(word, text, index) || next is "not" || BoundWords.NamedBy(word, next)
                || (word is "hace" or "haga" or "hacía" or "hará" or "hacen" or "hagan"
                    && next is "falta");
        var cost = leans || IsNumberBeforeWord(word, text, index) || BeginsSentence(text, wordStart)
            || PartsShortClause(text, index, language)
            ? Parted
            : language == TextLanguage.Latin && LeansBack(text, index) is var back and > 0
                ? Math.Max(back, PartsVerbFromObject(text, index, word, next) ? InsideVerbOrChain : 0)
                : language == TextLanguage.Latin && BoundWords.OpensClause(word) && char.IsLetter(text[index])
                    ? Weak
                    : language == TextLanguage.Latin && IsBeforeComplement(text, index)
                        ? ComplementCost(text, index)
                        : language == TextLanguage.Latin
                            && (Modals.PartsInfinitive(word, next, afterNext) || Modals.LeansOnTo(word, next)
                                || PartsVerbFromObject(text, index, word, next))
                            ? InsideVerbOrChain
                            : language == TextLanguage.Latin && StartsInfinitive(text, index)
                                ? 0
                                : PlainWordCost(word, text, index, language);

        // Less than the rest: a short sentence parted where no line would hold it whole is better than a word read
        // with the next.
        return cost + (PartsShortSentence(text, index) || OpensKoreanClause(text, index, language) ? Weak : 0)
            + (language == TextLanguage.Latin && PartsNextSentence(text, index) ? Weak : 0);
    }

    /// <summary>
    /// How much a reader minds a break where the word after it closes its clause alone, or where it falls inside a
    /// phrase; an English or Spanish phrase costs as much where its last word closes the clause, as in "carry one /
    /// weapon, one piece of armor".
    /// </summary>
    private static float PlainWordCost(string word, string text, int index, TextLanguage language)
    {
        var closes = ClosesClauseAlone(text, index, language);
        var phrase = (language == TextLanguage.Latin && IsInsideNounPhrase(text, index))
            || (language == TextLanguage.Korean
                && (KoreanQualifiers.Any(word.EndsWith) || BoundWords.QualifiesNoun(word) || IsKoreanCount(word)
                    || KoreanPhrases.Qualifies(word)
                    || KoreanPhrases.IsBareNoun(word, NextWords(text, index).FirstOrDefault() ?? "")))
                ? InsidePhrase
                : 0;
        var cost = language == TextLanguage.Latin ? Math.Max(closes, phrase) : closes > 0 ? closes : phrase;
        return cost > 0 ? cost : 0.03f;
    }

    /// <summary>
    /// How much a reader minds a break where the word after it leans on the word before it: an object pronoun, as in
    /// "see / it come", or the adverb of a verb before a conjunction or a clause's end, as in "come / in as the roads
    /// open up"; a pronoun that is never a subject most, as in "keeps / me awake".
    /// </summary>
    private static float LeansBack(string text, int index)
    {
        var next = NextWords(text, index).Take(2).ToList();
        var end = index;
        while (end < text.Length && !LineBreaks.IsSpace(text[end]) && text[end] != '\n')
        {
            end++;
        }

        return next.Count == 0 ? 0
            : ObjectPronouns.Contains(next[0]) ? Parted
            : LeaningBack.Contains(next[0]) || (VerbAdverbs.Contains(next[0])
                && (next.Count == 1 || EndsClause(text, end) || SubjectPronouns.OpensClause(next[1])))
                ? Weak
                : 0;
    }

    /// <summary>
    /// Whether a break before this character parts a verb from its object or from what completes it: the verb of an
    /// infinitive, as in "to see / their stats" or "to put them / in the party", or a participle after its auxiliary
    /// before the noun phrase that it governs, as in "Hemos mantenido / los faroles".
    /// </summary>
    private static bool PartsVerbFromObject(string text, int index, string word, string next)
    {
        if (next.Length == 0 || ClauseLinks.Contains(next) || ClauseOpeners.Contains(next)
            || BoundWords.OpensClause(next))
        {
            return false;
        }

        var (start, _) = WordBefore(text, index);
        var (previousStart, previousEnd) = WordBefore(text, start);
        var previous = text[previousStart..previousEnd];
        var (firstStart, firstEnd) = WordBefore(text, previousStart);
        var infinitive = (previous == "to" && IsBareVerb(word))
            || ((ObjectPronouns.Contains(word) || word == "it") && text[firstStart..firstEnd] == "to"
                && IsBareVerb(previous));
        // The Spanish "a" after a participle is a preposition, as in "se ha restaurado a partir de".
        var spanish = SpanishAuxiliaries.Contains(previous);
        var participle = (spanish || Participles.IsAuxiliary(previous))
            && IsAuxiliaryBeforeParticiple(spanish ? "has" : previous, text, start)
            && (BoundWords.OpensNounPhrase(next) || Determiners.Contains(next)) && !(spanish && next == "a");
        return infinitive || participle;
    }

    /// <summary>
    /// Whether the comma before this character parts a list whose last two or three words follow it, as in "8 visible
    /// letters, / digits or symbols,".
    /// </summary>
    private static bool PartsList(string text, int index)
    {
        var words = WordsToMark(text, index);
        var mark = text.IndexOfAny([',', '.', ';', ':', '!', '?', '(', ')', '\n'], index);
        return LastMark(text, index) == ',' && words.Length == 3 && ClauseLinks.Contains(words[1])
            && mark >= 0 && text[mark] is ',' or '.';
    }

    /// <summary>
    /// Whether a "you" with no mark after it goes on into a word that opens no phrase, so into its verb, as in "every
    /// staff member you / hire", or into the rest of its phrase, as in "see you / tomorrow".
    /// </summary>
    private static bool IsYouBeforeWord(string word, string text, int index) =>
        word.Equals("you", StringComparison.OrdinalIgnoreCase) && char.IsLetter(text[index])
        && NextWords(text, index).FirstOrDefault() is { } next && !LatinLeaning.Contains(next)
        && !LeaningBack.Contains(next) && !ObjectPronouns.Contains(next) && !VerbAdverbs.Contains(next);

    /// <summary>
    /// Whether a break before this character parts the name of what a signed figure measures: the words from a
    /// clause's start to the figure, three at most, the first capitalised, as in "As a battle begins: Magic Def. /
    /// Pierce +20%" or "Al empezar el combate: Penetración / física +20%".
    /// </summary>
    private static bool PartsStatName(string text, int index)
    {
        var after = NextWords(text, index).Take(3).ToList();
        var figure = after.FindIndex(word => word is ['+' or '-' or '−', >= '0' and <= '9' or '{', ..]);
        if (figure < 1)
        {
            return false;
        }

        var (start, _) = WordBefore(text, index);
        for (var words = figure + 1; words <= 3; words++)
        {
            if (start == 0 || text[start - 1] == '\n' || EndsClause(text, start))
            {
                return char.IsUpper(text[start]);
            }

            start = WordBefore(text, start).Start;
        }

        return false;
    }

    /// <summary>A figure and its counter, without a particle, as 2배 in 2배 빨리 or 3턴 in 3턴 동안.</summary>
    private static bool IsKoreanCount(string word) =>
        word.Length >= 2 && char.IsDigit(word[^2]) && word[^1] is >= '\uAC00' and <= '\uD7A3';

    /// <summary>
    /// Whether a break before this character falls between the words of a noun phrase, after the article, the
    /// possessive or the figure that opens it and one or two words more, as in "a full / new maximum", "the title /
    /// menu" or "eight / arms"; the word after it is not one that opens a phrase of its own.
    /// </summary>
    private static bool IsInsideNounPhrase(string text, int index)
    {
        // "Own" goes with the noun after it, as in "its wielder's / own element".
        var next = NextWords(text, index).FirstOrDefault();
        return next is not null and not "own" && !LatinLeaning.Contains(next) && !BoundWords.OpensClause(next)
            && char.IsLetter(text[index])
            && FollowsPhraseOpener(text, index, 3);
    }

    /// <summary>Whether a line that ends before this character parts a noun from what completes it.</summary>
    public static bool PartsComplement(string text, int index, TextLanguage language) =>
        language == TextLanguage.Latin && index > 0 && LineBreaks.IsSpace(text[index - 1])
        && IsBeforeComplement(text, index);

    /// <summary>
    /// Whether a break before this character parts a noun from the "of" or "de" that completes it, the noun right
    /// after the article, the possessive or the figure that opens its phrase, as in "one piece / of armor", "at the
    /// back / of the cupboard" or "una copia / de sobra"; not a verb after its subject, as in "Las heridas pasan / de
    /// un piso a otro".
    /// </summary>
    private static bool IsBeforeComplement(string text, int index) =>
        NextWords(text, index).FirstOrDefault() is "of" or "de" or "del"
        && (FollowsPhraseOpener(text, index, 2) || (FollowsPreposition(text, index) && ShortTail(text, index)))
        && !FollowsConjunction(text, WordBefore(text, WordBefore(text, index).Start).Start);

    /// <summary>
    /// Whether the word before this index is a bare noun after a preposition, as "enemigos" in "Daño de enemigos / de
    /// Sombra -25%".
    /// </summary>
    private static bool FollowsPreposition(string text, int index)
    {
        var (start, end) = WordBefore(text, index);
        var before = WordBefore(text, start);
        return end > start && char.IsLetter(text[end - 1]) && !LatinLeaning.Contains(text[start..end])
            && text[before.Start..before.End] is "de" or "a" or "of";
    }

    /// <summary>
    /// Whether the word before this index is a conjunction, so that the noun phrase after it is the second of two
    /// that the phrase after them completes alike, as in "la partida y los ajustes / de este dispositivo".
    /// </summary>
    private static bool FollowsConjunction(string text, int index) =>
        WordBefore(text, index) is var (start, end) && text[start..end] is "y" or "e" or "o" or "u" or "and" or "or";

    /// <summary>
    /// How much a reader minds a break before the "of" or "de" that completes a noun: more where the phrase it opens
    /// is short and ends its sentence, or goes before a signed figure, as in "un gremio / de verdad." or "enemigos / de
    /// Sombra +25%", and more still where the noun completes one itself, as in "una copia de la partida / del ID de
    /// jugador": the lines around it have to be much more even for it.
    /// </summary>
    private static float ComplementCost(string text, int index)
    {
        var (start, _) = WordBefore(text, index);
        var before = WordBefore(text, start);
        var nested = text[before.Start..before.End] is "de" or "del" or "of"
            || WordBefore(text, before.Start) is var (openerStart, openerEnd)
                && text[openerStart..openerEnd] is "de" or "del" or "of";
        return nested ? InsideVerbOrChain : ShortTail(text, index) ? InsidePhrase : BeforeComplement;
    }

    /// <summary>
    /// Whether the words from this index to their sentence's mark, or to a signed figure, are three or fewer, so that
    /// a line that begins with them holds little else of its sentence.
    /// </summary>
    private static bool ShortTail(string text, int index)
    {
        var end = text.IndexOf('\n', index) is var newLine and >= 0 ? newLine : text.Length;
        var words = 0;
        foreach (var word in text[index..end].Split([' ', '\u00A0', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word is ['+' or '-' or '−', >= '0' and <= '9' or '{', ..])
            {
                break;
            }

            words++;
            if (words > 3 || EndsSentence(word + " ", word.Length + 1))
            {
                break;
            }
        }

        return words <= 3;
    }

    /// <summary>
    /// Whether the words before this index, fewer than so many counting the article, the possessive or the figure
    /// that opens a noun phrase, are inside that phrase.
    /// </summary>
    private static bool FollowsPhraseOpener(string text, int index, int reach)
    {
        var end = index;
        for (var words = 0; words < reach; words++)
        {
            var (start, wordEnd) = WordBefore(text, end);
            var word = text[start..wordEnd];
            if (word.Length == 0 || char.IsPunctuation(word[^1]) || (words > 0 && EndsClause(text, wordEnd)))
            {
                return false;
            }

            var opens = BoundWords.OpensNounPhrase(word) || Determiners.Contains(word) || word.Any(char.IsDigit);
            if (opens)
            {
                return words > 0 || !LatinLeaning.Contains(word);
            }

            if (LatinLeaning.Contains(word))
            {
                return false;
            }

            end = start;
        }

        return false;
    }

    /// <summary>
    /// How much a reader minds a break where the word after it is the last of a clause begun before it, so that it
    /// would begin a line alone before the clause mark, as in "on a shared / server, ask whoever runs it.".
    /// </summary>
    private static float ClosesClauseAlone(string text, int index, TextLanguage language)
    {
        var end = WordEnd(text, index);

        // A word that leans on the next makes one tail with it, as in "de un piso / a otro. Un sanador".
        var leaning = language == TextLanguage.Latin && end < text.Length && LineBreaks.IsSpace(text[end])
            && !EndsClause(text, end) && LeansOnNext(text, index);
        end = leaning ? WordEnd(text, end + 1) : end;

        // Where an English or Spanish word ends a sentence too, as in "I know which you'll finish / next." or "con las
        // manos / vacías.", the sentence is left without its last word (after a clause's mark, as a name called in
        // "Everyone's accounted for, / Guildmaster. Even the cat.", less so); a Korean sentence's last word
        // carries its ending, and may begin a line, though not apart from its subject, as in "붙는 효과는 /
        // 제각각입니다.".
        // A preposition that ends its clause, as in "the address you connect / from; other players", belongs to the
        // verb before it as much as a sentence's last word does.
        var (_, before) = WordBefore(text, index);
        return end == index || end == text.Length || text[end] == '\n' || !char.IsLetterOrDigit(text[index])
            || !EndsClause(text, end)
            ? 0
            : language == TextLanguage.Latin && EndsSentence(text, end) ? leaning ? SentenceTail : Parted
            : language == TextLanguage.Latin && !leaning && IsStrandedPreposition(text, index, end) ? Parted
            : language == TextLanguage.Korean && EndsSentence(text, end) && before > 0
                && text[before - 1] is '은' or '는' or '이' or '가'
                ? Parted
                : ClauseTail;
    }

    /// <summary>
    /// Where the Korean phrase that begins here ends: its word, and the words said as one with it, as 수 있어요 after
    /// 지을 or 주세요 after 정해.
    /// </summary>
    private static int KoreanPhraseEnd(string text, int index)
    {
        var end = WordEnd(text, index);
        while (end + 1 < text.Length && LineBreaks.IsSpace(text[end]) && !EndsClause(text, end)
            && (KoreanPhrases.Joins(text[index..end], NextWords(text, end).FirstOrDefault() ?? "")
                || StartsCan(text, end + 1)))
        {
            (index, end) = (end + 1, WordEnd(text, end + 1));
        }

        return end;
    }

    /// <summary>Whether the word from here to that end is a preposition left at the end of its clause.</summary>
    private static bool IsStrandedPreposition(string text, int index, int end) =>
        StrandedPrepositions.Contains(text[index..end].TrimEnd(',', ';', ':', '»', '”', '"', ')'));

    /// <summary>Where the word that begins here ends.</summary>
    private static int WordEnd(string text, int index)
    {
        var end = index;
        while (end < text.Length && !LineBreaks.IsSpace(text[end]) && text[end] != '\n')
        {
            end++;
        }

        return end;
    }

    /// <summary>
    /// Whether a break before this character parts a clause that is read as one: in English and Spanish one of three
    /// words or fewer, as in "Día nuevo, página / en blanco." or "Press / Set Out."; in Korean, whose words carry
    /// their particles, a sentence of four words or fewer, as in "웬만한 건 / 다 있답니다.", or the closing clause of
    /// four words or fewer apart from its subject, as in "살며, 주인은 / 바람의 불씨를 남깁니다.". A list may part, as
    /// in "흥정의 달인부터 / 대장장이까지,", and so may a clause from a word that is not its subject.
    /// </summary>
    private static bool PartsShortClause(string text, int index, TextLanguage language)
    {
        var (start, end) = Around(text, index, EndsClauseAt);
        if (language != TextLanguage.Korean)
        {
            return Words(text, start, end) <= 3;
        }

        var (_, wordEnd) = WordBefore(text, index);
        var isSentence = start == 0 || text[start - 1] == '\n' || EndsSentence(text, start);
        var endsSentence = end == text.Length || text[end] == '\n' || EndsSentence(text, end);
        return Words(text, start, end) <= 4 && endsSentence
            && (isSentence || text[wordEnd - 1] is '은' or '는' or '이' or '가');
    }

    /// <summary>
    /// Whether a Korean line that ends before this character ends with the first word of a sentence, or of a clause
    /// after a linking ending, begun on it after another, as in "남이" after "옮길 수 있으므로".
    /// </summary>
    private static bool OpensKoreanClause(string text, int index, TextLanguage language)
    {
        if (language != TextLanguage.Korean)
        {
            return false;
        }

        var start = WordBefore(text, index).Start;
        var (before, end) = WordBefore(text, start);
        return start > 0 && text[start - 1] != '\n' && end > before
            && (EndsSentence(text, start) || KoreanPhrases.Links(text[before..end]));
    }

    /// <summary>
    /// Whether a break before this character parts a sentence of five words or fewer that follows another, which
    /// could begin the line below whole, as in "This is the shop. It has / most things, somewhere.".
    /// </summary>
    private static bool PartsShortSentence(string text, int index)
    {
        var (start, end) = Around(text, index, EndsSentenceAt);
        return start > 0 && text[start - 1] != '\n' && Words(text, start, end) <= 5;
    }

    /// <summary>
    /// Whether a break before this character falls two or three words into a sentence that follows another and goes
    /// on for more than five, as in "Guarda más aceite. Cada ampliación suma / el nuevo máximo": the end of the
    /// sentence before is the better break.
    /// </summary>
    private static bool PartsNextSentence(string text, int index)
    {
        var (start, end) = Around(text, index, EndsSentenceAt);
        return start > 0 && text[start - 1] != '\n' && Words(text, start, index) is 2 or 3
            && Words(text, index, end) > 5;
    }

    /// <summary>
    /// The clause or sentence around a break before this character: from the space after the last mark before it, or
    /// its paragraph's start, to the next mark's space or its paragraph's end.
    /// </summary>
    private static (int Start, int End) Around(string text, int index, Func<string, int, bool> endsAt)
    {
        var start = index - 1;
        while (start > 0 && text[start - 1] != '\n' && !endsAt(text, start - 1))
        {
            start--;
        }

        var end = index;
        while (end < text.Length && text[end] != '\n' && !endsAt(text, end))
        {
            end++;
        }

        return (start, end);
    }

    /// <summary>Whether this character is a space after a sentence's punctuation.</summary>
    private static bool EndsSentenceAt(string text, int index) =>
        LineBreaks.IsSpace(text[index]) && EndsSentence(text, index);

    /// <summary>Whether this character is a space after a clause's punctuation.</summary>
    private static bool EndsClauseAt(string text, int index) =>
        LineBreaks.IsSpace(text[index]) && EndsClause(text, index);

    /// <summary>The word that ends before the spaces in front of this character.</summary>
    private static (int Start, int End) WordBefore(string text, int index)
    {
        var end = index;
        while (end > 0 && LineBreaks.IsSpace(text[end - 1]))
        {
            end--;
        }

        var start = end;
        while (start > 0 && !LineBreaks.IsSpace(text[start - 1]) && text[start - 1] != '\n')
        {
            start--;
        }

        return (start, end);
    }

    /// <summary>Whether the word that starts here follows the end of a sentence, so should not end a line.</summary>
    private static bool BeginsSentence(string text, int wordStart) =>
        wordStart > 0 && LineBreaks.IsSpace(text[wordStart - 1]) && EndsSentence(text, wordStart);

    /// <summary>A figure stays with the unit or the words that follow it, as in 3667 de daño or 120 damage.</summary>
    private static bool IsNumberBeforeWord(string word, string text, int index) =>
        word.Length > 0 && word.Any(char.IsDigit) && word.All(c => char.IsDigit(c) || c is ',' or '.' or '%' or '+')
            && char.IsLetter(text[index]);

    /// <summary>Whether the word makes one preposition with the "of" or "de" that follows it.</summary>
    private static bool HeadsPreposition(string word, string text, int index) =>
        PrepositionHeads.Contains(word) && NextWords(text, index).FirstOrDefault() is "of" or "de";

    /// <summary>
    /// Whether a capitalised word and the "of" or "de" after it are inside a title, whose next capitalised word
    /// follows a few small words, as in "la Danzarina de las Campanas" or "Keeper of the Bells"; not where the title
    /// begins its paragraph or a sentence, as a name alone does, which has to break somewhere.
    /// </summary>
    private static bool InsideTitle(string word, string text, int index)
    {
        var (wordStart, _) = WordBefore(text, index);
        if (word.Length < 2 || !char.IsUpper(word[0]) || wordStart == 0 || text[wordStart - 1] == '\n'
            || BeginsSentence(text, wordStart))
        {
            return false;
        }

        var next = NextWords(text, index).Take(4).ToList();
        var small = next.TakeWhile(TitleLinks.Contains).Count();
        return small > 0 && small < next.Count && next[0] is "of" or "de" or "del"
            && char.IsUpper(next[small][0]);
    }

    /// <summary>
    /// Whether a break before this character falls inside a name in quotes of three words or fewer, as in '데이터
    /// 이전'을 이용하고: a Korean text quotes the names of menus and buttons.
    /// </summary>
    private static bool InsideQuotedName(string text, int index)
    {
        var paragraph = text.LastIndexOf('\n', index - 1) + 1;
        var opened = text[paragraph..index].Count(character => character is '\'' or '"') % 2 == 1;
        var close = text.IndexOfAny(['\'', '"'], index);
        var end = text.IndexOf('\n', index) is var newLine and >= 0 ? newLine : text.Length;
        return opened && close >= 0 && close < end && Words(text, index, close) <= 2;
    }

    private static readonly HashSet<string> TitleLinks = ["of", "the", "de", "del", "la", "las", "el", "los"];

    /// <summary>The words that follow this index, up to the end of its paragraph, without their punctuation.</summary>
    private static IEnumerable<string> NextWords(string text, int index)
    {
        var end = text.IndexOf('\n', index) is var newLine and >= 0 ? newLine : text.Length;
        return text[index..end].Split([' ', '\u00A0', '\u202F', '\t'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Trim('«', '»', '“', '”', '"', '(', ')', ',', '.', '!', '?', ';', ':', '¡', '¿'))
            .Where(word => word.Length > 0);
    }

    /// <summary>Whether "has", "is" or their kin end a line before a participle, as in "has / been".</summary>
    private static bool IsAuxiliaryBeforeParticiple(string word, string text, int index)
    {
        if (!Participles.IsAuxiliary(word))
        {
            return false;
        }

        var end = index;
        while (end < text.Length && char.IsLetter(text[end]))
        {
            end++;
        }

        var next = text[index..end];
        return Participles.IsEnglish(next)
            || SpanishParticipleEndings.Any(ending => next.EndsWith(ending, StringComparison.OrdinalIgnoreCase)
                && next.Length > ending.Length + 1);
    }

    // 할 수 있다: the 수 that says "can" is one phrase with the verb before it.
    private static bool StartsCan(string text, int index) =>
        text.AsSpan(index) is ['수', ' ' or '\u00A0', '있' or '없', ..];

    private static int Words(string text, int start, int end)
    {
        var (count, inWord) = (0, false);
        for (var i = start; i < end; i++)
        {
            var isWordCharacter = char.IsLetterOrDigit(text[i]);
            count += isWordCharacter && !inWord ? 1 : 0;
            inWord = isWordCharacter || (inWord && !LineBreaks.IsSpace(text[i]) && text[i] != '\u00A0');
        }

        return count;
    }
}
