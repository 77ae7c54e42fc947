/*
 * Gathers metadata, breadcrumbs and callbacks, and writes each accepted report as one JSON line.
 * All this state is changed under one lock. Until Start sets a configuration, reports and
 * breadcrumbs are dropped, but metadata and callbacks are kept for later reports.
 */
using System.Text.Json.Nodes;

namespace Services;

/// <summary>Keeps crash reports in a file of the log folder. Nothing leaves the machine.</summary>
public sealed class CrashLog(string logFolder, TimeProvider clock) : ICrashReporter
{
    public const string FileName = "crashes.jsonl";

    private readonly JsonLinesFile file = new(Path.Combine(logFolder, FileName), clock);
    private readonly Lock gate = new();
    private readonly List<Func<CrashReport, bool>> callbacks = [];
    private readonly Dictionary<(string Section, string Key), object> metadata = [];
    private readonly Queue<JsonObject> breadcrumbs = [];
    private CrashConfiguration? configuration;
    /// <summary>
    /// Counts the reports written, not those refused by a callback. A second Start does not reset
    /// it.
    /// </summary>
    private int reports;

    public void Start(CrashConfiguration configuration) => Locked(() => this.configuration = configuration);

    public void AddOnError(Func<CrashReport, bool> callback) => Locked(() => callbacks.Add(callback));

    public void AddMetadata(string section, string key, object value) => Locked(() => metadata[(section, key)] = value);

    public void LeaveBreadcrumb(string message, IReadOnlyDictionary<string, object>? metadata) => Locked(() =>
    {
        breadcrumbs.Enqueue(new JsonObject { ["message"] = message, ["metadata"] = Entries(metadata) });
        // Without a configuration the limit is 0, so the new breadcrumb goes at once. With a limit
        // of 25, the 26th pushes out the oldest.
        while (breadcrumbs.Count > (configuration?.MaxBreadcrumbs ?? 0))
        {
            breadcrumbs.Dequeue();
        }
    });

    public void Notify(CrashReport report, Func<CrashReport, bool>? callback = null) => Locked(() =>
    {
        if (configuration is null || reports >= configuration.MaxReportsPerRun)
        {
            return;
        }

        // This comes before the callbacks so that they see the shared entries and may change them.
        // A shared entry replaces the report's own under the same section and key.
        foreach (var ((section, key), value) in metadata)
        {
            report.AddMetadata(section, key, value);
        }

        // The report's own callback runs last, and a null one accepts. The first false ends the
        // chain, so later callbacks are not called. They run while the lock is held, so a slow one
        // makes other threads wait.
        if (callbacks.Append(callback).All(accepts => accepts?.Invoke(report) ?? true))
        {
            reports++;
            file.Append(ToLine(report));
        }
    });

    private static JsonObject Entries(IReadOnlyDictionary<string, object>? entries) =>
        JsonLinesFile.ToObject(entries ?? new Dictionary<string, object>(), JsonLinesFile.ToNode);

    /// <summary>
    /// The breadcrumbs are cloned because a JSON node can have only one parent, and the queue keeps
    /// them for the next report.
    /// </summary>
    private JsonObject ToLine(CrashReport report) => new()
    {
        ["severity"] = report.Severity.ToString(),
        ["error"] = report.ErrorName,
        ["message"] = report.Message,
        ["stackTrace"] = report.StackTrace,
        ["metadata"] = JsonLinesFile.ToObject(report.Metadata, Entries),
        ["breadcrumbs"] = new JsonArray([.. breadcrumbs.Select(breadcrumb => breadcrumb.DeepClone())]),
    };

    private void Locked(Action action)
    {
        lock (gate)
        {
            action();
        }
    }
}
