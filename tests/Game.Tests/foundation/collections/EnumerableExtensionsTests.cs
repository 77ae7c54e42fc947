/*
 * Checks the sequence helpers on a short word list: searches, sampling, swapping, removing,
 * chunking and conversion to text. Several cases turn on timing, that is, whether a helper does
 * its work and checks when it is called or only once its result is read.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class EnumerableExtensionsTests
{
    private static readonly string[] Words = ["ash", "willow", "oak", "walnut"];

    [Fact]
    public void Searches_give_the_first_match_or_the_default()
    {
        // Both ends are ties: ash and oak have three letters, willow and walnut six, and the
        // earlier word wins.
        Assert.Equal(("ash", "willow"), (Words.FindMin(word => word.Length), Words.FindMax(word => word.Length)));
        Assert.Equal(0, Array.Empty<int>().FindMax(number => number));
        Assert.Equal((1, -1), (Words.IndexOf(word => word[0] == 'w'), Words.IndexOf(word => word == "elm")));
        Assert.Equal(["?", "walnut", "?"], new[] { -1, 3, 4 }.Select(index => Words.ElementAtOrDefault(index, "?")));
        // A null key sorts below any other, so the word that gives null is the smallest.
        Assert.Equal("oak", Words.FindMin(word => word == "oak" ? null : word));
    }

    [Fact]
    public void A_sample_draws_over_the_count_it_found_at_its_first_read()
    {
        List<string> trees = ["ash"];

        // The list grows while the sample is being read. The draw takes the highest index allowed,
        // so a count taken anew would give oak on the second draw.
        var drawn = trees.Sample(3, new HighestDraw()).Select(tree =>
        {
            trees.Add("oak");
            return tree;
        });

        Assert.Equal(["ash", "ash", "ash"], drawn);
    }

    [Fact]
    public void Swapping_and_removing_leave_a_sequence_as_it_was()
    {
        Assert.Equal(["oak", "willow", "ash", "walnut"], Words.AsEnumerable().Swap(0, 2));
        // An index given twice removes one element, and 9 lies past the end and is ignored.
        Assert.Equal(["ash", "oak", "walnut"], Words.RemoveAt([1, 1, 9]));
        Assert.Throws<ArgumentOutOfRangeException>("secondIndex", () => Words.Swap(0, 4));
        Assert.Equal(["ash", "willow", "oak", "walnut"], Words);
    }

    [Fact]
    public void Chunks_are_cut_and_checked_at_the_first_read()
    {
        // A size of 0 does not throw here but only at First below. The static call avoids a clash
        // with LINQ's own Chunk.
        var invalid = EnumerableExtensions.Chunk(Words, 0);

        Assert.Equal(
            [["ash", "willow", "oak"], ["walnut"]],
            EnumerableExtensions.Chunk(Words, 3).Select(chunk => chunk.ToArray()));
        Assert.Throws<ArgumentException>("chunkSize", () => invalid.First());
    }

    [Fact]
    public void Texts_come_one_for_each_element_and_a_missing_element_is_refused()
    {
        Assert.Equal(["ash", "3"], new object[] { "ash", 3 }.ToStrings());
        Assert.Empty(((object[]?)null).ToStrings());
        // The result is never read, so the null element must be found during the call itself.
        Assert.Throws<ArgumentException>("objects", () => new object[] { "ash", null! }.ToStrings());
    }

    private sealed class HighestDraw : Random
    {
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }
}
