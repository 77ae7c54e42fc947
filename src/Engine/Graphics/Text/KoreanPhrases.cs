namespace Engine;

/// <summary>
/// Korean words that are said as one phrase with the word before them, though a space parts them: the auxiliary verb
/// after the -아/-어 form of a verb, as in 정해 주세요 or 밝혀 보세요; 않다 after a -지, as in 추적하지 않습니다; 있다
/// and 없다 after the 수 of "can", as in 볼 수 있어요; and a noun that is never said alone after the verb that
/// qualifies it, as in 쓰러뜨릴 때까지, 번지는 법이 or 않는 한; and the verb of a fixed phrase after its noun and particle, as in
/// 손에 넣으면 or 정신을 차리지.
/// </summary>
public static class KoreanPhrases
{
    private static readonly string[] Auxiliaries =
    [
        "주세요", "주십시오", "주시", "주었", "주고", "주면", "주지", "줘", "줄게", "줄까", "준", "줍니다",
        "보세요", "보십시오", "보시", "봐", "볼까", "봅시다", "봅니다", "보면", "두세요", "둬", "둡니다", "두고",
        "두었", "놓", "버리", "버려", "버렸", "드리", "드려", "드릴", "드립", "있어", "있습", "있죠", "있다", "있는",
    ];

    private static readonly string[] BoundNouns = ["때", "것", "건", "걸", "줄", "뿐", "만큼", "법", "듯", "한"];

    // The last syllables of a word that carries a particle or an ending: the particles, the endings of a verb that
    // link, end or quote a clause, and the -아/-어 forms; a word that ends otherwise, and not on the ㄴ or ㄹ of a
    // verb that qualifies a noun, is a bare noun or an adverb.
    private const string Endings = "의는은이가을를로에서도만와과고며면게지해어아여워려러나든다요죠네니야자께랑록듯큼터럼데";

    // Adverbs that end as a bare noun does.
    private static readonly HashSet<string> Adverbs =
    [
        "다시", "아직", "이미", "모두", "항상", "계속", "먼저", "함께", "조금", "지금", "이제", "정말", "우선", "특히",
        "혹시", "자주", "벌써", "미리", "그냥", "매일", "어서", "방금", "금방", "가끔", "전부", "서로", "절대", "아마",
        "그대로", "대개", "보통", "직접", "역시", "드디어", "빨리", "천천히", "조용히", "마침내", "대신", "아무리",
    ];

    // The question words, which lean on the verb they ask with, as in 누가 와 줄까요 or 누구에게 줄지.
    private static readonly HashSet<string> QuestionWords =
    [
        "누가", "누구", "누구를", "누구에게", "누구한테", "누구와", "무엇을", "무엇이", "무엇으로", "뭘", "뭐가", "뭐를",
        "어디", "어디에", "어디서", "어디에서", "어디로", "언제", "왜", "어떻게", "얼마나",
    ];

    /// <summary>
    /// Whether this word is a noun with no particle after it, which makes one name with the noun that follows, as 기기
    /// in 기기 인증 정보 or 접속 in 접속 주소; a quoted name too, whose quote closes before the noun, as '진화' in '진화'
    /// 재료로.
    /// </summary>
    public static bool IsBareNoun(string word, string next)
    {
        word = word.TrimEnd('\'', '"', '’', '”');
        if (word.Length < 2 || next.Length == 0 || !word.All(IsHangul) || !IsHangul(next[0]) || Adverbs.Contains(word))
        {
            return false;
        }

        var final = (word[^1] - '\uAC00') % 28;
        return final is not (4 or 8) && !Endings.Contains(word[^1]);
    }

    // Phrases of a noun, most often with its particle, and a verb that are said as one and mean more than their
    // words, as 손에 넣다 (to get hold of) or 눈에 띄다 (to stand out); the verb is known by its first syllable without
    // its last consonant, so that 들면 and 든 are both 들다, and a contracted form such as 써 or 돼 is listed on its own.
    private static readonly (string Noun, char Verb)[] FixedPhrases =
    [
        ("손에", '넣'), ("손에", '들'), ("힘을", '내'), ("힘을", '합'), ("기운을", '내'), ("마음에", '들'), ("눈에", '띄'),
        ("신경을", '쓰'), ("신경을", '써'), ("신경", '쓰'), ("신경", '써'), ("도움이", '되'), ("도움이", '돼'),
        ("정신을", '차'), ("자리를", '비'), ("자리를", '잡'), ("길을", '나'), ("길을", '떠'), ("숨을", '돌'), ("한숨", '돌'),
        ("마음을", '먹'), ("마음을", '놓'), ("모습을", '드'), ("말을", '걸'), ("애를", '쓰'), ("애를", '써'),
        ("눈을", '떼'), ("귀를", '기'), ("목숨을", '걸'),
    ];

    /// <summary>Whether the word that ends a line and the next are the noun and the verb of a fixed phrase.</summary>
    public static bool IsFixedPhrase(string last, string next) =>
        next.Length > 0 && IsHangul(next[0])
        && FixedPhrases.Any(phrase => phrase.Noun == last && SameOpening(phrase.Verb, next[0]));

    // Whether two syllables begin with the same consonant and vowel, as 들 and 드 do.
    private static bool SameOpening(char syllable, char other) =>
        (syllable - '\uAC00') / 28 == (other - '\uAC00') / 28;

    // The endings that close a clause and link it to the next, as -므로 (so), -려면 (to) or -거나 (or): a line may end
    // after them as after a comma.
    private static readonly string[] LinkingEndings =
        ["므로", "려면", "으면", "하면", "되면", "니까", "지만", "는데", "은데", "거나", "으며", "하며", "이며", "도록"];

    /// <summary>Whether this word ends its clause with an ending that links it to the next.</summary>
    public static bool Links(string word) => word.Length > 2 && LinkingEndings.Any(word.EndsWith);

    /// <summary>
    /// Whether this word is a verb in the form that qualifies the noun after it, its last syllable closed by the ㄴ or
    /// ㄹ of that form, as 어떠한, 도달한 or 잠긴; not a particle, as 은, 는, 을, 를 or 만, the 면 that links a clause, nor
    /// an adverb, as 대신.
    /// </summary>
    public static bool Qualifies(string word) =>
        word.Length >= 2 && word.All(IsHangul) && (word[^1] - '\uAC00') % 28 is 4 or 8
        && word[^1] is not ('은' or '는' or '을' or '를' or '만' or '면') && !Adverbs.Contains(word);

    /// <summary>Whether this word asks a question of the verb after it.</summary>
    public static bool Asks(string word) => QuestionWords.Contains(word);

    /// <summary>Whether the word that ends a line is said as one phrase with the word that begins the next.</summary>
    public static bool Joins(string last, string next)
    {
        if (last.Length == 0 || next.Length == 0 || !IsHangul(last[^1]))
        {
            return false;
        }

        var syllable = last[^1] - '\uAC00';
        var (vowel, final) = (syllable / 28 % 21, syllable % 28);
        // Not the 가 that marks a subject, as in 특기가 있어요.
        var endsLinking = final == 0 && vowel is 0 or 1 or 4 or 6 or 9 or 10 or 14
            && (last[^1] != '가' || last.Length == 1);
        var endsQualifying = final is 4 or 8 || last[^1] is '는' or '던';
        return (last == "수" && next[0] is '있' or '없')
            || (last[^1] == '지' && next.StartsWith('않'))
            || (endsLinking && Auxiliaries.Any(next.StartsWith))
            || (endsQualifying && BoundNouns.Any(noun => next.StartsWith(noun, StringComparison.Ordinal)
                && (next.Length == noun.Length || IsHangul(next[noun.Length]))));
    }

    private static bool IsHangul(char character) => character is >= '\uAC00' and <= '\uD7A3';
}
