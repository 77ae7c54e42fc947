namespace Engine;

/// <summary>
/// Korean words that are said as one phrase with the word before them, though a space parts them: the auxiliary verb
/// after the -아/-어 form of a verb, as in 정해 주세요 or 밝혀 보세요; 않다 after a -지, as in 추적하지 않습니다; 있다
/// and 없다 after the 수 of "can", as in 볼 수 있어요; and a noun that is never said alone after the verb that
/// qualifies it, as in 쓰러뜨릴 때까지 or 번지는 법이.
/// </summary>
public static class KoreanPhrases
{
    private static readonly string[] Auxiliaries =
    [
        "주세요", "주십시오", "주시", "주었", "주고", "주면", "주지", "줘", "줄게", "줄까", "준", "줍니다",
        "보세요", "보십시오", "보시", "봐", "볼까", "봅시다", "봅니다", "보면", "두세요", "둬", "둡니다", "두고",
        "두었", "놓", "버리", "버려", "버렸", "드리", "드려", "드릴", "드립", "있어", "있습", "있죠", "있다", "있는",
    ];

    private static readonly string[] BoundNouns = ["때", "것", "건", "걸", "줄", "뿐", "만큼", "법", "듯"];

    /// <summary>Whether the word that ends a line is said as one phrase with the word that begins the next.</summary>
    public static bool Joins(string last, string next)
    {
        if (last.Length == 0 || next.Length == 0 || !IsHangul(last[^1]))
        {
            return false;
        }

        var syllable = last[^1] - '\uAC00';
        var (vowel, final) = (syllable / 28 % 21, syllable % 28);
        var endsLinking = final == 0 && vowel is 0 or 1 or 4 or 6 or 9 or 10 or 14;
        var endsQualifying = final is 4 or 8 || last[^1] is '는' or '던';
        return (last == "수" && next[0] is '있' or '없')
            || (last[^1] == '지' && next.StartsWith('않'))
            || (endsLinking && Auxiliaries.Any(next.StartsWith))
            || (endsQualifying && BoundNouns.Any(noun => next.StartsWith(noun, StringComparison.Ordinal)
                && (next.Length == noun.Length || IsHangul(next[noun.Length]))));
    }

    private static bool IsHangul(char character) => character is >= '\uAC00' and <= '\uD7A3';
}
