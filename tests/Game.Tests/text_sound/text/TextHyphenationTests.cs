/*
 * Checks that `RichTextHyphenation` rewrites a label's text with line breaks that fit its width,
 * counting no tags and keeping punctuation off the wrong end of a line.
 */
using Modules.Hyphenation;

namespace Game.Tests.TextSound;

public sealed class TextHyphenationTests : HostedTests
{
    private readonly Label label;

    public TextHyphenationTests()
    {
        // Room for three full-width characters.
        label = new Label { FontSize = 30, Language = TextLanguage.Japanese }.Sized(95, 400);
        label.With(new RichTextHyphenation { TextComponent = label });
    }

    [Theory]
    [InlineData("あいう。えお", "あい\nう。え\nお")]
    [InlineData("あい「うえ」", "あい\n「う\nえ」")]
    [InlineData("あい\r\nうえおか", "あい\nうえお\nか")]
    [InlineData("あいう<color=#FF0000>AB</color>", "あい\nう<color=#FF0000>AB</color>")]
    [InlineData("あい<ruby=ひともしび>灯</ruby>え", "あい<ruby=ひともしび>灯</ruby>\nえ")]
    public void A_new_text_is_broken_once_to_fit_the_label(string text, string broken)
    {
        label.Text = text;

        // The breaks appear in `Text` within these steps. In the first case a full stop would open
        // line two, so う moves down with it.
        Host.Step(3);

        Assert.Equal(broken, label.Text);
        Assert.False(label.IsOverflowing);
    }
}
