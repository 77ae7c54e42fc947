using System.Text.Json;
using MessagePack;
using MessagePack.Resolvers;

namespace Extensions;

public static class ObjectExtensions
{
    // Keys and results are often tuples or records with fields, which would otherwise print as {}.
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    private static readonly MessagePackSerializerOptions EveryMember =
        MessagePackSerializerOptions.Standard.WithResolver(ContractlessStandardResolverAllowPrivate.Instance);

    /// <summary>For log lines.</summary>
    public static string ToJson(this object? value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <summary>Copies every field and property, private ones too, all the way down, through the binary form.</summary>
    public static T DeepCopy<T>(this T value) =>
        MessagePackSerializer.Deserialize<T>(MessagePackSerializer.Serialize(value, EveryMember), EveryMember);

    /// <summary>A text is read as a name, anything else as a number; what fits neither gives the default.</summary>
    public static T? ToEnum<T>(this object? value)
    {
        if (!typeof(T).IsEnum || value is null)
        {
            return default;
        }

        if (value is string name)
        {
            // Only a declared name: the parser would also take digits, spaces and lists of names.
            return Enum.IsDefined(typeof(T), name) ? (T)Enum.Parse(typeof(T), name) : default;
        }

        try
        {
            return (T)Enum.ToObject(typeof(T), value);
        }
        catch (Exception exception) when (exception is ArgumentException or OverflowException)
        {
            return default;
        }
    }
}
