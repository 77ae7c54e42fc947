/*
 * Checks how hexadecimal text becomes a colour and how a text becomes a code.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class ColorExtensionsTests
{
    /// <summary>
    /// Six digits get alpha FF, a seventh digit is dropped, and empty text gives zeros.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", "FF000080")]
    [InlineData("0x12ab34", "12AB34FF")]
    [InlineData("1234567", "123456FF")]
    [InlineData("", "00000000")]
    public void Hexadecimal_text_reads_as_a_colour(string text, string expected) =>
        Assert.Equal(expected, text.HexToColor().ColorToHex(hasAlpha: true));

    [Fact]
    public void A_text_gives_a_code_from_its_checksum() => Assert.Equal("0x999802", "123456789".ToHexCode());
}
