namespace Services;

/// <summary>Takes reports of failures. Before <see cref="Start"/> it drops them.</summary>
public interface ICrashReporter
{
    void Start(CrashConfiguration configuration);

    /// <summary>The callback may add to each report, and drops it by giving false.</summary>
    void AddOnError(Func<CrashReport, bool> callback);

    /// <summary>Adds an entry to every later report.</summary>
    void AddMetadata(string section, string key, object value);

    void LeaveBreadcrumb(string message, IReadOnlyDictionary<string, object>? metadata);

    /// <param name="callback">As for <see cref="AddOnError"/>, for this report alone.</param>
    void Notify(CrashReport report, Func<CrashReport, bool>? callback = null);
}
