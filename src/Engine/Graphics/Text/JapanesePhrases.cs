namespace Engine;

/// <summary>
/// Japanese phrases that qualify the noun after them and are read with it: a verb in its plain form, or its plain
/// negative, before a noun or a quoted name, as in みんなが暮らす「拠点」, 待っているアカウント or 表示されない文字, and a
/// demonstrative, as この in この階層.
/// </summary>
public static class JapanesePhrases
{
    // The last kana of a verb's plain form; not く, which also ends an adverb, as in 大きく減らします.
    private const string PlainEndings = "うすつぬむぶぐるた";

    // The particles that end a sentence's object, subject or topic; not の, after which a noun follows.
    private const string CaseParticles = "をがはにへでも";

    /// <summary>Whether the phrase that ends before this index qualifies the noun that follows.</summary>
    public static bool QualifiesNext(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        var startsNoun = after is (>= '\u30A1' and <= '\u30FA') or (>= '\u3400' and <= '\u9FFF') or '「' or '『';
        if (!startsNoun || index < 2)
        {
            return false;
        }

        var politeOrPast = text[index - 2] is 'ま' or 'し' or 'で';
        return (PlainEndings.Contains(before) && !politeOrPast && IsVerbStem(text[index - 2]))
            || EndsPastInDa(text, index) || IsNegative(text, index);
    }

    /// <summary>
    /// Whether a verb's plain past in だ ends before this index, as 引き継いだ in 引き継いだ端末 or 選んだ in 選んだ相手;
    /// not the copula after a noun.
    /// </summary>
    public static bool EndsPastInDa(string text, int index) =>
        index >= 3 && text[index - 1] == 'だ' && text[index - 2] is 'い' or 'ん' && IsVerbStem(text[index - 3]);

    // A verb's plain negative, as 表示されない in 表示されない文字; not the ない of a noun, as in 少ない.
    private static bool IsNegative(string text, int index) =>
        index >= 3 && text[index - 1] == 'い' && text[index - 2] == 'な'
        && text[index - 3] is >= '\u3041' and <= '\u3096';

    /// <summary>
    /// Whether a break before this index parts a short phrase from the verb of two or three characters after it,
    /// which qualifies the noun that follows, as 光を／見た in 光を見た旅人.
    /// </summary>
    public static bool PartsShortQualifier(string text, int index)
    {
        if (text[index] is not (>= '\u3400' and <= '\u9FFF'))
        {
            return false;
        }

        for (var end = index + 2; end <= Math.Min(index + 3, text.Length - 1); end++)
        {
            if (QualifiesNext(text, end))
            {
                return Enumerable.Range(index + 1, end - index - 1).All(i => LineBreaks.PhraseRank(text, i) == 0);
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a break before this index parts an の from the noun it joins to the word before: a figure and its の
    /// count the noun after them, as in 2491のダメージ or 152%のダメージ; a quoted name and its の, as in 「チケット」のタブ, a stat and
    /// the figure after its の, as in 攻撃力の110%, and a noun of one character, as in 私たちの名を, are read as one.
    /// </summary>
    public static bool BindsNoun(string text, int index)
    {
        if (index < 2 || text[index - 1] != 'の')
        {
            return false;
        }

        var after = text[index];
        var isNoun = after is (>= '\u30A1' and <= '\u30FA') or (>= '\u3400' and <= '\u9FFF');
        var oneCharacter = after is >= '\u3400' and <= '\u9FFF' && index + 1 < text.Length
            && text[index + 1] is 'を' or 'が' or 'は' or 'に' or 'で' or 'と' or 'も' or 'へ' or 'の';
        return (isNoun && (char.IsDigit(text[index - 2]) || text[index - 2] is '」' or '』' or '%' or '％'))
            || char.IsAsciiDigit(after) || oneCharacter;
    }

    /// <summary>
    /// The length of the noun of two or three characters, in kanji or katakana, that begins at this index after a
    /// quoted name and its の, as 素材 in 「進化」の素材に, and that its particle or a mark closes; else 0. The name
    /// qualifies so short a noun that a reader takes the three for one word.
    /// </summary>
    public static int ShortNounAfterQuote(string text, int index)
    {
        if (index < 2 || text[index - 1] != 'の' || text[index - 2] is not ('」' or '』'))
        {
            return 0;
        }

        var end = index;
        while (end < text.Length && end - index < 4 && IsNounCharacter(text[end]))
        {
            end++;
        }

        var closed = end == text.Length || IsHiragana(text[end]) || char.IsPunctuation(text[end]);
        return end - index is 2 or 3 && closed ? end - index : 0;
    }

    private static bool IsNounCharacter(char character) =>
        IsHan(character) || character is (>= '\u30A1' and <= '\u30FA') or 'ー';

    /// <summary>
    /// Whether the line from this start to that end holds only the last phrase of a sentence, a verb written in kana,
    /// apart from its object or its subject on the line above, a noun of one character and its particle, as in
    /// 火を／ともしましょう。 or 物は／そろいます。: a reader takes the three for one, and the kana after the particle
    /// hide where the verb begins. The line ends where the sentence does, and no phrase begins inside it.
    /// </summary>
    public static bool IsLoneSentenceTail(string text, int start, int end)
    {
        var shortNoun = start >= 2 && IsHan(text[start - 2])
            && (start == 2 || !char.IsLetterOrDigit(text[start - 3]) || IsHiragana(text[start - 3]));
        if (!CaseParticles.Contains(text[start - 1]) || !shortNoun || !IsHiragana(text[start]))
        {
            return false;
        }

        var mark = text.IndexOfAny(['。', '！', '？', '\n'], start);
        var close = mark + 1;
        while (close > 0 && close < text.Length && text[close] is '」' or '』' or '）')
        {
            close++;
        }

        return mark > start && text[mark] != '\n' && close == end
            && !Enumerable.Range(start + 1, mark - start - 1).Any(i => LineBreaks.PhraseRank(text, i) > 0);
    }

    /// <summary>
    /// Whether the line from this start to that end holds a verb alone, written in its kanji and kana, apart from its
    /// object, or from its subject or topic, on the line above, as in 施設を／建てられます。 or 戦利品は／机にどうぞ。;
    /// not a line that holds a noun in katakana or a figure, as 単体スキルからかばう does, which is a clause of its own.
    /// </summary>
    public static bool EndsVerbAlone(string text, int start, int end) =>
        start >= 1 && CaseParticles.Contains(text[start - 1]) && (text[start - 1] == 'を' || IsHan(text[start]))
        && !text[start..end].Any(character => char.IsAsciiLetterOrDigit(character)
            || character is >= '\u30A1' and <= '\u30FA');

    /// <summary>Whether a demonstrative, as この in この階層, ends before this index, which is at least 1.</summary>
    public static bool EndsDemonstrative(string text, int index) =>
        index >= 2 && text[index - 1] == 'の' && text[index - 2] is 'こ' or 'そ' or 'あ' or 'ど'
        && (index == 2 || !(text[index - 3] is >= '\u3041' and <= '\u3096'));

    private static bool IsHan(char character) => character is >= '\u3400' and <= '\u9FFF';

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u3096';

    // A verb's plain form follows its kanji or a kana of its stem, as in 暮らす or 見つけた; not a particle or a noun.
    private static bool IsVerbStem(char character) =>
        character is (>= '\u3400' and <= '\u9FFF') or (>= '\u3041' and <= '\u3096');
}
