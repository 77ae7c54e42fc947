using System.Text.Json.Nodes;

namespace Services;

/// <summary>Keeps analytics events in a file of the log folder. Nothing leaves the machine.</summary>
public sealed class AnalyticsLog(string logFolder, TimeProvider clock) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLinesFile file = new(Path.Combine(logFolder, FileName), clock);

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => file.Append(new JsonObject
    {
        ["event"] = name,
        ["parameters"] = JsonLinesFile.ToObject(parameters, JsonLinesFile.ToNode),
    });
}
