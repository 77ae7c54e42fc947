/*
 * Describes one failure, whose fixed facts come from the caller or an exception, and gathers
 * metadata by section until the log writes it.
 */
namespace Services;

public sealed class CrashReport(string errorName, string message, string? stackTrace, Severity severity)
{
    /// <summary>
    /// The stack trace is the exception's whole text, so it includes the inner exceptions too.
    /// </summary>
    public CrashReport(Exception exception, Severity severity)
        : this(exception.GetType().FullName!, exception.Message, exception.ToString(), severity)
    {
    }

    public string ErrorName => errorName;

    public string Message => message;

    public string? StackTrace => stackTrace;

    public Severity Severity => severity;

    /// <summary>The entries of each section.</summary>
    public Dictionary<string, Dictionary<string, object>> Metadata { get; } = [];

    public void AddMetadata(string section, string key, object value)
    {
        // Keeps a section that is already there; within it, the last value for a key wins.
        Metadata.TryAdd(section, []);
        Metadata[section][key] = value;
    }
}
