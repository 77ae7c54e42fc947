namespace Services;

public interface IAnalyticsService
{
    /// <summary>Each value is a string, a long or a double.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
