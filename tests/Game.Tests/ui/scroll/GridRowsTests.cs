/*
 * Checks how a grid cuts a flat sequence into rows, each with the index of its first content; an
 * underscore stands for null.
 */
using Modules.UI;

namespace Game.Tests.UI;

public sealed class GridRowsTests
{
    [Theory]
    [InlineData(3, "abcdefg", "0:abc 3:def 6:g")]
    [InlineData(3, "abcd_fg", "0:abc 3:d")]
    [InlineData(3, "abc_", "0:abc")]
    [InlineData(3, "", "")]
    [InlineData(0, "abc", "0: 0:a 1:b 2:c")]
    [InlineData(-1, "ab", "0: 0:a 1:b")]
    public void Contents_are_cut_into_rows_up_to_the_first_missing_one(int perRow, string contents, string rows)
    {
        // A count of zero or less yields an empty row first, then one content a row.
        var grid = new Letters { GridLineElementCount = perRow };

        var built = grid.BuildElements(contents.Select(letter => letter == '_' ? null : letter.ToString()));

        Assert.Equal(rows, string.Join(' ', built.Select(row => $"{row.StartIndex}:{string.Concat(row.Elements)}")));
    }

    private sealed class Letters : GridVirtualScroll<string?>;
}
