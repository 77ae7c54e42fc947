using Services;

namespace Game.Testing;

/// <summary>Keeps each event as a line such as "craft craft_id=1", without the user code.</summary>
public sealed class RecordedAnalytics : IAnalyticsService
{
    public List<string> Events { get; } = [];

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var own = parameters.Where(entry => entry.Key != "UserCode");
        Events.Add(name + string.Concat(own.Select(entry => $" {entry.Key}={entry.Value}")));
    }
}
