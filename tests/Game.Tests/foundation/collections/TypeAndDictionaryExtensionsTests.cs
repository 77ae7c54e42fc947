/*
 * Checks three small helpers: a dictionary lookup that makes missing values, a test for a default
 * key-value pair, and the naming and null check of types.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class TypeAndDictionaryExtensionsTests
{
    [Fact]
    public void A_value_is_made_once_for_its_key_and_a_failed_one_is_not_kept()
    {
        var dictionary = new Dictionary<int, string>();
        var calls = 0;

        var first = dictionary.GetOrAdd(3, key => $"made {key} {++calls}");
        var second = dictionary.GetOrAdd(3, key => $"made {key} {++calls}");
        // The factory throws before anything is stored, so key 4 stays absent and a later call
        // could try again.
        Assert.Throws<InvalidOperationException>(() =>
            dictionary.GetOrAdd(4, _ => throw new InvalidOperationException()));

        Assert.Equal(("made 3 1", "made 3 1", 1), (first, second, calls));
        Assert.False(dictionary.ContainsKey(4));
    }

    [Fact]
    public void Only_the_pair_of_two_defaults_is_the_default_pair()
    {
        Assert.True(default(KeyValuePair<int, string?>).IsDefault());
        // Key 0 is the default of int, so a found entry may share it; the value has to be looked
        // at too.
        Assert.False(KeyValuePair.Create(0, (string?)"found").IsDefault());
        Assert.False(KeyValuePair.Create(1, (string?)null).IsDefault());
    }

    /// <summary>
    /// Nullable here means able to hold null, so Uri counts as well as int?. Types without a C#
    /// keyword keep their reflection name as alias, and the formatted name opens one level of type
    /// arguments: the inner list stays List`1.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "int", "Int32", false)]
    [InlineData(typeof(int?), "Nullable`1", "Nullable<Int32>", true)]
    [InlineData(typeof(Uri), "Uri", "Uri", true)]
    [InlineData(typeof(Dictionary<string, List<int>>), "Dictionary`2", "Dictionary<String, List`1>", true)]
    public void Types_are_named_and_told_apart_by_whether_they_hold_no_value(
        Type type, string alias, string formatted, bool nullable) =>
        Assert.Equal((alias, formatted, nullable), (type.GetAliasName(), type.GetFormattedName(), type.IsNullable()));
}
