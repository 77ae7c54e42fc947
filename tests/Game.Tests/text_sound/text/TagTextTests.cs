/*
 * Pins down how a tagged text is cut to its first few visible characters. Each test gives a text
 * to a `TagText` or a `RubyTagText` with `SetText`, then compares what `Get` returns for a length.
 * Tags take up no length, and those still open at the cut are closed after it.
 */
using Modules.TagTect;

namespace Game.Tests.TextSound;

public sealed class TagTextTests
{
    /// <summary>
    /// A length of -1 asks for the whole text, while -5 counts as 0. A tag that only opens after
    /// the last counted character is left out, as in `ab&lt;i&gt;&lt;/i&gt;` at 2.
    /// </summary>
    [Theory]
    [InlineData("<b>abc</b>de", 0, "<b></b>")]
    [InlineData("<b>abc</b>de", -5, "<b></b>")]
    [InlineData("<b>abc</b>de", 2, "<b>ab</b>")]
    [InlineData("<b>abc</b>de", 4, "<b>abc</b>d")]
    [InlineData("<b>abc</b>de", -1, "<b>abc</b>de")]
    [InlineData("<size=40>a<size=9>b</size>c</size>d<i>e</i>", 1, "<size=40>a<size=9></size></size>")]
    [InlineData("ab<i></i>", 2, "ab")]
    [InlineData("ab<i></i>", 99, "ab<i></i>")]
    [InlineData("a</b>b<i>cd", 3, "a</b>b<i>c")]
    [InlineData("<3", 0, "<3")]
    [InlineData("<ruby=abc>XY</ruby>", 1, "<ruby=abc>X</ruby>")]
    public void A_prefix_counts_visible_characters_and_keeps_its_tags_whole(string text, int length, string prefix)
    {
        var tagText = new TagText();
        tagText.SetText(text);

        Assert.Equal(prefix, tagText.Get(length));
    }

    /// <summary>
    /// The lengths 0 to 3 cover the visible X, Y and Z. At 1 the reading is still blank, and Y
    /// brings it in.
    /// </summary>
    [Fact]
    public void A_reading_appears_only_with_all_of_its_base_text()
    {
        var tagText = new RubyTagText();
        tagText.SetText("<ruby=abc>XY</ruby><r=d></r><r=e>Z</r>");

        Assert.Equal(
            [
                "<ruby=></ruby>",
                "<ruby=>X</ruby>",
                "<ruby=abc>XY</ruby>",
                "<ruby=abc>XY</ruby><r=d></r><r=e>Z</r>",
            ],
            Enumerable.Range(0, tagText.Length).Select(tagText.Get));
    }

    [Fact]
    public void A_text_given_anew_holds_back_its_readings_as_the_first_did()
    {
        var tagText = new RubyTagText();
        tagText.SetText("<b>ab</b>cd<r=x>Y</r>");
        tagText.SetText("<ruby=abc>XY</ruby>");

        Assert.Equal("<ruby=>X</ruby>", tagText.Get(1));
        Assert.Equal("<ruby=abc>XY</ruby>", tagText.Get(2));
    }

    [Theory]
    [InlineData(1, "<ruby=>X</ruby>")]
    [InlineData(2, "<ruby=abc>XY</ruby>")]
    public void A_ruby_tag_is_written_afresh_however_it_was_written(int length, string prefix)
    {
        var tagText = new RubyTagText();
        tagText.SetText("<<ruby=abc>XY</ruby>");

        Assert.Equal(prefix, tagText.Get(length));
    }
}
