/*
 * Tells whether a runtime type can hold null and builds readable names for types, from a fixed
 * table of C# keywords or from the type's own name.
 */
using System.Collections.Frozen;

namespace Extensions;

public static class TypeExtensions
{
    private static readonly FrozenDictionary<Type, string> AliasTable = new Dictionary<Type, string>
    {
        [typeof(byte)] = "byte",
        [typeof(sbyte)] = "sbyte",
        [typeof(short)] = "short",
        [typeof(ushort)] = "ushort",
        [typeof(int)] = "int",
        [typeof(uint)] = "uint",
        [typeof(long)] = "long",
        [typeof(ulong)] = "ulong",
        [typeof(float)] = "float",
        [typeof(double)] = "double",
        [typeof(decimal)] = "decimal",
        [typeof(object)] = "object",
        [typeof(bool)] = "bool",
        [typeof(char)] = "char",
        [typeof(string)] = "string",
        [typeof(void)] = "void",
    }.ToFrozenDictionary();

    /// <summary>
    /// A null type and a reference type count as nullable, a value type only when it wraps another:
    /// int gives false, int? and string give true.
    /// </summary>
    public static bool IsNullable(this Type? type) =>
        type is not { IsValueType: true } || Nullable.GetUnderlyingType(type) != null;

    /// <summary>The type's keyword, or else its own name.</summary>
    public static string GetAliasName(this Type type) => AliasTable.GetValueOrDefault(type, type.Name);

    /// <summary>The type's own name, with the names of its generic arguments in angle brackets.</summary>
    public static string GetFormattedName(this Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var arguments = string.Join(", ", type.GetGenericArguments().Select(argument => argument.Name));
        // A dictionary from string to int is named Dictionary`2; the cut at the backtick gives
        // Dictionary<String, Int32>. Arguments keep their own names, not keywords.
        return $"{type.Name.Split('`')[0]}<{arguments}>";
    }
}
