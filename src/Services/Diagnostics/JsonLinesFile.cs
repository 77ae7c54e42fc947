using System.Text.Json.Nodes;

namespace Services;

/// <summary>A log of one JSON object to a line. When full, it replaces its predecessor and starts afresh.</summary>
internal sealed class JsonLinesFile(string path, TimeProvider clock)
{
    private const long MaxBytes = 4 * 1024 * 1024;

    private readonly Lock gate = new();

    public static JsonObject ToObject<T>(IEnumerable<KeyValuePair<string, T>> values, Func<T, JsonNode?> convert)
    {
        var result = new JsonObject();
        foreach (var (name, value) in values)
        {
            result[name] = convert(value);
        }

        return result;
    }

    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        bool flag => flag,
        int or long => Convert.ToInt64(value, null),
        double number when double.IsFinite(number) => number,
        _ => FormattableString.Invariant($"{value}"),
    };

    public void Append(JsonObject line)
    {
        line.Insert(0, "time", clock.GetUtcNow());
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                {
                    File.Move(path, Path.ChangeExtension(path, "previous.jsonl"), overwrite: true);
                }

                File.AppendAllText(path, line.ToJsonString() + "\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not take the game down with its log.
            }
        }
    }
}
