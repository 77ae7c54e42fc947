/*
 * Covers three helpers for working with types at run time: access to members by name, record types
 * generated from a list of properties, and lookup of system types by their C# spelling. Box and
 * Chest at the end serve the first group, with the private members in the base class and the
 * object created from the derived one.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class ReflectionTests
{
    [Fact]
    public void Private_members_of_a_base_class_are_reached()
    {
        var chest = new Chest();

        // Reflection on Chest does not return private members of Box, so the helper has to climb
        // to the base class. With gold at 21, Doubled gives 42 and Times(3) gives 63.
        Reflection.SetPrivateField(chest, "gold", 21);

        Assert.Equal(42, Reflection.GetPrivateProperty<Chest, int>(chest, "Doubled", null));
        Assert.Equal(63, Reflection.InvokePrivateMethod(chest, "Times", [3]));
        // Doubled has only a getter, so there is nothing to set.
        Assert.Throws<InvalidOperationException>(() => Reflection.SetPrivateProperty(chest, "Doubled", 1, null));
        // The public lookup does not match the private field; the message names System.Object, the
        // end of the climb through the base types.
        Assert.Equal(
            "Field not found.\nType: System.Object\nFieldName: gold",
            Assert.Throws<ArgumentException>(() => Reflection.GetPublicField<Chest, int>(chest, "gold")).Message);
    }

    [Fact]
    public void A_generated_record_holds_its_properties_in_order()
    {
        // The names are out of alphabetical order on purpose, to show that insertion order is
        // kept.
        var generator = new TypeGenerator(
            new OrderedDictionary<string, Type> { ["b"] = typeof(string), ["a"] = typeof(int) });
        var record = generator.NewInstance()!;

        TypeGenerator.SetProperty(record, "a", 7, typeof(int));

        Assert.Equal(["b", "a"], record.GetProperties());
        Assert.Equal(7, TypeGenerator.GetProperty(record, "a", typeof(int)));
        // Asking with a type other than the declared one gives null, not a conversion.
        Assert.Null(TypeGenerator.GetProperty(record, "a", typeof(string)));

        // Past 8 and past 127 the indexes of the names take longer instructions.
        var names = Enumerable.Range(0, 200).Select(number => $"p{number}").ToArray();
        var wide = new TypeGenerator(
            new OrderedDictionary<string, Type>(names.Select(name => KeyValuePair.Create(name, typeof(int)))));
        Assert.Equal(names, wide.NewInstance()!.GetProperties());
    }

    /// <summary>
    /// Keywords and nested names are found, while "Int32" and types outside the system give null.
    /// Open generics need a space after each comma: "Func&lt;, &gt;" is found and "Func&lt;,&gt;"
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(" int ", typeof(int))]
    [InlineData("int?[]", typeof(int?[]))]
    [InlineData("DateTime?", typeof(DateTime?))]
    [InlineData("Environment.SpecialFolder", typeof(Environment.SpecialFolder))]
    [InlineData("object", typeof(object))]
    [InlineData("Int32", null)]
    [InlineData("Chest", null)]
    [InlineData("Action<>", typeof(Action<>))]
    [InlineData("Func<, >", typeof(Func<,>))]
    [InlineData("ValueTuple<, , , , , , , >", typeof(ValueTuple<,,,,,,,>))]
    [InlineData("Nullable<>", typeof(Nullable<>))]
    [InlineData("ArraySegment<>.Enumerator", typeof(ArraySegment<>.Enumerator))]
    [InlineData("Span<>.Enumerator", typeof(Span<>.Enumerator))]
    [InlineData("Action`1", null)]
    [InlineData("Func<,>", null)]
    public void System_types_are_found_by_short_name(string name, Type? expected) =>
        Assert.Equal(expected, TypeUtility.GetTypeFromSystemTypeName(name));

    /// <summary>
    /// With a suffix the lookup throws, where an unknown bare name such as "Chest" only gives null.
    /// </summary>
    [Theory]
    [InlineData("int[][]")]
    [InlineData("Chest[]")]
    [InlineData("int[]?")]
    public void A_suffix_on_a_name_that_is_no_type_fails(string name) =>
        Assert.ThrowsAny<Exception>(() => TypeUtility.GetTypeFromSystemTypeName(name));

    private class Box
    {
        private int gold = 1;

        private int Doubled => Times(2);

        private int Times(int factor) => gold * factor;
    }

    private sealed class Chest : Box;
}
