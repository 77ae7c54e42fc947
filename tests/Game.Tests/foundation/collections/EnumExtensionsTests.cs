/*
 * Checks the flag, name and label helpers for enums, using small private types whose members carry
 * the edge cases. Labels are looked up by a number that defaults to 0, and a number without a
 * label gives null.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class EnumExtensionsTests
{
    /// <summary>
    /// The signed type makes Last negative (-128), so the flag helpers must cope with the sign bit.
    /// </summary>
    [Flags]
    private enum Side : sbyte
    {
        [Label("left", 0)]
        [Label("west", 1)]
        Left = 1,
        Right = 2,
        Top = 4,
        Last = sbyte.MinValue,
    }

    private enum Doubled
    {
        [Label("one", 0)]
        [Label("again", 0)]
        One,
    }

    // A type of fixed instances that link to one another.
    private sealed class Step
    {
        /// <summary>
        /// Must stay above First: static fields are set in textual order, and First would otherwise
        /// link to null.
        /// </summary>
        public static readonly Step Second = new();

        [Label("first", 0)]
        public static readonly Step First = new() { Next = Second };

        public Step? Next;
    }

    [Fact]
    public void Flags_are_set_cleared_and_matched_on_any_bit()
    {
        Assert.Equal(Side.Left | Side.Last, Side.Left.SetFlag(Side.Last));
        Assert.Equal(Side.Left, (Side.Left | Side.Last).RemoveFlag(Side.Last | Side.Top));
        // Right is the one shared bit, and it is enough. The call is static because the instance
        // method Enum.HasFlag would be chosen otherwise, and that one asks for every bit.
        Assert.True(EnumExtensions.HasFlag(Side.Right | Side.Top, Side.Left | Side.Right));
        Assert.False(EnumExtensions.HasFlag(Side.Top, Side.Left | Side.Right));
        // An empty set of flags matches nothing, unlike in Enum.HasFlag.
        Assert.False(EnumExtensions.HasFlag(Side.Top, default));
    }

    /// <summary>
    /// Case matters, and a number is not taken as a name, though Enum.Parse would accept "2".
    /// Whatever is not found gives the fallback, Top, which is 4.
    /// </summary>
    [Theory]
    [InlineData("Right", 2)]
    [InlineData("right", 4)]
    [InlineData("2", 4)]
    [InlineData(null, 4)]
    public void Only_a_declared_name_is_found(string? name, int expected) =>
        Assert.Equal((Side)expected, EnumExtensions.FindByName(name, Side.Top));

    [Fact]
    public void Labels_are_found_by_number() => Assert.Equal(
        ("left", "west", null, null),
        (Side.Left.ToLabelName(), Side.Left.ToLabelName(1), Side.Left.ToLabelName(2), Side.Top.ToLabelName()));

    [Fact]
    public void A_class_labels_its_static_instances_whatever_fields_its_instances_hold() => Assert.Equal(
        ("first", null),
        (LabelAttributeUtility.ToLabelName(Step.First, typeof(Step), 0),
            LabelAttributeUtility.ToLabelName(Step.Second, typeof(Step), 0)));

    // A table that cannot be built is not kept: every lookup fails the same way until the labels are mended.
    [Fact]
    public void Two_labels_of_one_number_fail_every_lookup()
    {
        Assert.Throws<ArgumentException>(() => Doubled.One.ToLabelName(1));
        Assert.Throws<ArgumentException>(() => Doubled.One.ToLabelName(1));
    }
}
