using System.Collections.Frozen;

namespace Extensions;

/// <summary>Finds the types of the System namespace by the names that source code gives them.</summary>
public static class TypeUtility
{
    private static readonly FrozenDictionary<string, Type> TypeTable = CreateTypeTable();

    /// <summary>Reads names such as "int", "DateTime?" and "int?[]"; null for an unknown name without suffix.</summary>
    public static Type? GetTypeFromSystemTypeName(string name)
    {
        name = name.Trim();
        if (name.EndsWith("[]", StringComparison.Ordinal))
        {
            return Require(name[..^2]).MakeArrayType();
        }

        return name.EndsWith('?')
            ? typeof(Nullable<>).MakeGenericType(Require(name.TrimEnd('?')))
            : TypeTable.GetValueOrDefault(name);
    }

    public static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static FrozenDictionary<string, Type> CreateTypeTable() =>
        typeof(int).Assembly.GetTypes()
            .Where(type => type.Namespace == nameof(System))
            .DistinctBy(ShortName)
            .ToFrozenDictionary(ShortName);

    private static string ShortName(Type type) =>
        type.DeclaringType is { } outer ? $"{ShortName(outer)}.{type.Name}" : type.GetAliasName();

    private static Type Require(string name) =>
        GetTypeFromSystemTypeName(name) ?? throw new ArgumentException($"No system type is called {name}.");
}
