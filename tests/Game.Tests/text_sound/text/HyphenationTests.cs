/*
 * Checks that 。 and 」 at a line's start move up before the break and that 「 at a line's end moves
 * down after it.
 */
using Modules.Hyphenation;

namespace Game.Tests.TextSound;

public sealed class HyphenationTests
{
    [Theory]
    [InlineData("あ\n。い", "あ。\nい")]
    [InlineData("あ\n。。\n」い", "あ。。」\nい")]
    [InlineData("あ「（\nい", "あ\n「（い")]
    [InlineData("あ\n「\nい", "あ\n「い")]
    [InlineData("あ\n\nい", "あ\n\nい")]
    [InlineData("。あ「", "。あ「")]
    [InlineData("x\r", "x\n")]
    public void Forbidden_characters_move_across_line_breaks(string text, string repaired) =>
        Assert.Equal(repaired, Hyphenation.Format(text));

    /// <summary>
    /// Latin runs stay whole, while kana stand alone unless an opening mark precedes or a closing
    /// one follows.
    /// </summary>
    [Theory]
    [InlineData("「あいう」です。", "「あ|い|う」|で|す。")]
    [InlineData("hello world", "hello| world")]
    [InlineData("(abc) あ", "(abc)| |あ")]
    [InlineData("「あ。", "「あ|。")]
    [InlineData("あ\nab", "あ|\n|ab")]
    public void Words_hold_together_what_a_break_must_not_part(string text, string words) =>
        Assert.Equal(words.Split('|'), Hyphenation.GetWordList(text));
}
