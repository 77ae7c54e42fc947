using System.Text.Encodings.Web;
using System.Text.Json;

namespace Extensions;

public static class ObjectExtensions
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    /// <summary>For log lines.</summary>
    public static string ToJson(this object? value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <summary>Copies the public fields and properties, all the way down.</summary>
    public static T DeepCopy<T>(this T value) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(value, Compact), Compact)!;

    /// <summary>A text is read as a name, anything else as a number; what fits neither gives the default.</summary>
    public static T? ToEnum<T>(this object? value)
    {
        if (!typeof(T).IsEnum || value is null)
        {
            return default;
        }

        try
        {
            return (T)(value is string name ? Enum.Parse(typeof(T), name) : Enum.ToObject(typeof(T), value));
        }
        catch (Exception exception) when (exception is ArgumentException or OverflowException)
        {
            return default;
        }
    }
}
