namespace Engine;

/// <summary>
/// Japanese phrases that qualify the noun after them and are read with it: a verb in its plain form before a noun or
/// a quoted name, as in みんなが暮らす「拠点」 or 待っているアカウント, and a demonstrative, as この in この階層.
/// </summary>
public static class JapanesePhrases
{
    // The last kana of a verb's plain form; not く, which also ends an adverb, as in 大きく減らします.
    private const string PlainEndings = "うすつぬむぶぐるた";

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
        return PlainEndings.Contains(before) && !politeOrPast && IsVerbStem(text[index - 2]);
    }

    /// <summary>Whether a demonstrative, as この in この階層, ends before this index, which is at least 1.</summary>
    public static bool EndsDemonstrative(string text, int index) =>
        index >= 2 && text[index - 1] == 'の' && text[index - 2] is 'こ' or 'そ' or 'あ' or 'ど'
        && (index == 2 || !(text[index - 3] is >= '\u3041' and <= '\u3096'));

    // A verb's plain form follows its kanji or a kana of its stem, as in 暮らす or 見つけた; not a particle or a noun.
    private static bool IsVerbStem(char character) =>
        character is (>= '\u3400' and <= '\u9FFF') or (>= '\u3041' and <= '\u3096');
}
