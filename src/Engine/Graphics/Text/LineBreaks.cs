namespace Engine;

/// <summary>
/// Where a line may end. Latin and Korean break between words; Japanese and Chinese break between any two characters,
/// except before closing punctuation and small kana and after opening punctuation.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        ",.:;!?%)]}»’”、。，．：；！？％）］｝〕〉》」』】〙〗〟｠・…‥‼⁇⁈⁉‐–—〜～゠ー々〻ゝゞヽヾ゛゜♪"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ\u00A0\u2060";

    // Particles and the usual last kana of a verb or adjective; not those that join a compound, as in 塗り直す, nor the
    // や that lists two nouns as one phrase, as in 能力やスキル.
    private const string PhraseEndings = "をがはにでとのへもてばねよかなたいるうすくだ";

    private const string NeverLast = "([{«‘“¿¡（［｛〔〈《「『【〘〖〝｟$￥#+×\u00A0\u2060";

    // Words that the rules for Japanese and Chinese would part, though a reader takes each for one: しきたり (a
    // custom) and のぞいて (to look in) read as particles and a verb, a feature's name, and compounds of Han
    // characters such as 介绍信 (a letter of introduction), 装备 (equipment), 哈希值 (a hash), 护盾 (a shield), 生命
    // (life), the names of stats such as 攻击 (attack) and 最大生命 (maximum life), 干粮 (rations), and 是否 (whether)
    // and 了解 (to learn), whose first character alone would close a phrase.
    private static readonly string[] WholeWords =
    [
        "しきたり", "のぞいて", "データ引き継ぎ", "介紹信", "介绍信", "装备", "攻擊力", "攻击", "最大HP", "雜湊值", "哈希值", "護盾",
        "护盾", "生命", "最大生命", "最大法力", "干粮", "乾糧", "是否", "了解",
    ];

    public static bool IsSpace(char character) => character is ' ' or '\t' or '\u3000' or '\u200B';

    /// <summary>Whether a new line may start at the character with this index, which is at least 1.</summary>
    public static bool AllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsSpace(after) || NeverLast.Contains(before) || IsInFigureArrow(text, index) || IsInWholeWord(text, index))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return !NeverFirst.Contains(after) || after is '.' or '…';
        }

        // A number stays with the counter word that follows it.
        if (NeverFirst.Contains(after) || char.IsDigit(before))
        {
            return false;
        }

        var endsCompound = before is '-' or '‐' or '–' or '—' or '/'
            && index > 1 && char.IsLetter(text[index - 2]) && char.IsLetter(after);
        return endsCompound || IsUnspaced(before) || IsUnspaced(after);
    }

    /// <summary>A break after a clause's punctuation ranks this high; one after a sentence's, higher.</summary>
    public const int ClauseEnd = 2;

    /// <summary>
    /// How well a break before this character, which is at least 1, parts Japanese or Chinese phrases: 3 after a
    /// sentence, 2 after a clause, 1 between a particle or an ending and the word that follows, else 0.
    /// </summary>
    public static int PhraseRank(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (before is '。' or '！' or '？')
        {
            return ClauseEnd + 1;
        }

        if (before is '、' or '，' or '：' or '」' or '』' or '）' or '…')
        {
            return ClauseEnd;
        }

        var startsWord = after is (>= '\u30A1' and <= '\u30FA') or (>= '\u3400' and <= '\u9FFF') or '「' or '『'
            || char.IsAsciiLetterOrDigit(after);
        // を is never part of a word, so a phrase begins after it whatever follows; nor is は after a noun written in
        // kanji or katakana, as in 物は|そろいます, nor the に before the する or なる that makes a verb of the noun, as in
        // 素材に|しましょう.
        var endsNoun = index > 1 && IsUnspaced(text[index - 2]) && !IsHiragana(text[index - 2]);
        return (startsWord && PhraseEndings.Contains(before)) || before == 'を'
            || (before == 'は' && endsNoun)
            || (before == 'に' && endsNoun && after is 'し' or 'す' or 'さ' or 'せ' or 'な')
            ? 1
            : 0;
    }

    /// <summary>Whether a break before this character would part a word from its kana ending, as in 見|た.</summary>
    public static bool BreaksInsideWord(string text, int index) =>
        text[index] is >= '\u3041' and <= '\u3096' && PhraseRank(text, index) == 0
            && text[index - 1] is (>= '\u3041' and <= '\u3096') or (>= '\u3400' and <= '\u9FFF');

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309F';

    /// <summary>Han, kana and the full-width forms; surrogates are rare Han characters and pictographs.</summary>
    private static bool IsUnspaced(char character) =>
        character is (>= '\u2E80' and <= '\u312F') or (>= '\u3190' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFF9F') or (>= '\uD800' and <= '\uDFFF');

    /// <summary>Whether this index falls inside a figure, the arrow and the figure after it, as in 110 → 230.</summary>
    private static bool IsInFigureArrow(string text, int index)
    {
        var arrow = text[index] == '→' ? index
            : text[index - 1] == '→' ? index - 1
            : index > 1 && IsSpace(text[index - 1]) && text[index - 2] == '→' ? index - 2
            : -1;
        if (arrow < 0)
        {
            return false;
        }

        var (figureBefore, figureAfter) = (arrow - 1, arrow + 1);
        while (figureBefore > 0 && IsSpace(text[figureBefore]))
        {
            figureBefore--;
        }

        while (figureAfter < text.Length - 1 && IsSpace(text[figureAfter]))
        {
            figureAfter++;
        }

        return figureBefore >= 0 && figureAfter < text.Length
            && char.IsDigit(text[figureBefore]) && char.IsDigit(text[figureAfter]);
    }

    private static bool IsInWholeWord(string text, int index)
    {
        foreach (var word in WholeWords)
        {
            for (var offset = 1; offset < word.Length; offset++)
            {
                var start = index - offset;
                if (start >= 0 && start + word.Length <= text.Length
                    && text.AsSpan(start, word.Length).SequenceEqual(word))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
