using System.Globalization;

namespace Extensions;

/// <summary>Finds the types of the System namespace by the names that source code gives them.</summary>
public static class TypeUtility
{
    // Built on first use and never again; like the rest of this class it is meant for one thread, so it takes no lock.
    private static readonly Lazy<Dictionary<string, Type>> TypeTable = new(
        () => typeof(int).Assembly.GetTypes()
            .Where(type => type.Namespace == nameof(System))
            .DistinctBy(ShortName)
            .ToDictionary(ShortName),
        LazyThreadSafetyMode.None);

    /// <summary>
    /// Reads names such as "int", "DateTime?" and "int?[]": one "[]" at most, after the question marks. Null for an
    /// unknown name without suffix; with one, making the array or nullable form fails.
    /// </summary>
    public static Type? GetTypeFromSystemTypeName(string name)
    {
        name = name.Trim();
        CreateTypeTable();
        var array = name.EndsWith("[]", StringComparison.Ordinal);
        name = array ? name[..^2] : name;
        var nullable = name.EndsWith('?');
        name = name.TrimEnd('?');
        if (!array && !nullable)
        {
            return TypeTable.Value.GetValueOrDefault(name);
        }

        var type = TypeTable.Value.GetValueOrDefault(name);
        type = nullable ? typeof(Nullable<>).MakeGenericType(type!) : type;
        return array ? type!.MakeArrayType() : type;
    }

    public static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>Builds the table of names once; later calls find it built.</summary>
    public static void CreateTypeTable() => _ = TypeTable.Value;

    /// <summary>
    /// What C# source calls the type below its namespace: its keyword, or its name after the names of the types that
    /// hold it, with empty brackets for the arguments of a generic (Func&lt;, &gt;, ArraySegment&lt;&gt;.Enumerator).
    /// </summary>
    private static string ShortName(Type type) =>
        type.DeclaringType is null && type.GetAliasName() is var alias && alias != type.Name ? alias : PathOf(type);

    private static string PathOf(Type type) =>
        (type.DeclaringType is { } outer ? PathOf(outer) + "." : "") + Bracketed(type.Name);

    // The runtime writes the number of a generic's own arguments after a backtick (Func`2), and source writes them in
    // brackets.
    private static string Bracketed(string name)
    {
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var digits = tick < 0 ? ReadOnlySpan<char>.Empty : name.AsSpan(tick + 1);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var arity)
            ? $"{name[..tick]}<{string.Join(", ", Enumerable.Repeat("", arity))}>"
            : name;
    }
}
