namespace Engine;

/// <summary>
/// Where Chinese, which may break between any two characters, is best broken among the breaks that cost alike: after
/// a character that closes what comes before it, the 了 or 着 of a verb or the copula 是, as in 大工程不过是／小工程 or
/// 夹了／一封介绍信; and not after a character that leans on what follows it, a modal, an adverb or a preposition, as
/// in 管理者／可查看 or 多带一份干粮／给治疗职业的伙伴, nor after a count, as in 一封／介绍信. The 的 of a qualifier
/// is neither: a line may end with it, but not in preference to a clause's mark, as in 与新上限等量的／灯油，可超过上限.
/// </summary>
internal static class ChinesePhrases
{
    private const string Closing = "了着著是";

    private const string Leaning = "可也不很最更太已再才把被將将從从對对向讓让給给";

    /// <summary>Whether a break before this character, which is at least 1, follows one that closes a phrase.</summary>
    public static bool ClosesPhrase(string text, int index) =>
        Closing.Contains(text[index - 1]) && IsHan(text[index]);

    // The measure words that count a noun after a figure, as 封 in 一封介绍信 or 名 in 2名队友.
    private const string Measures = "个個位名张張封份件本支只隻条條块塊瓶袋颗顆枚";

    private const string Figures = "一二两兩三四五六七八九十几幾每这這那";

    /// <summary>
    /// Whether a break before this character, which is at least 1, follows one that leans on it, or a figure and the
    /// measure word that counts it.
    /// </summary>
    public static bool LeansOnNext(string text, int index) =>
        IsHan(text[index]) && (Leaning.Contains(text[index - 1]) || EndsCount(text, index));

    private static bool EndsCount(string text, int index) =>
        index >= 2 && Measures.Contains(text[index - 1])
        && (Figures.Contains(text[index - 2]) || char.IsAsciiDigit(text[index - 2]));

    private static bool IsHan(char character) => character is >= '\u3400' and <= '\u9FFF';
}
