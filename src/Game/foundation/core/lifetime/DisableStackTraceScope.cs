/*
 * Sets the stack trace mode of the chosen log types to None on construction, and CloseScope writes
 * back the modes noted in resumeDictionary.
 */
namespace Extensions;

/// <summary>Leaves the stack traces out of the log while it is open.</summary>
public sealed class DisableStackTraceScope : Scope
{
    private static readonly List<LogType> DefaultTargetLogTypes =
        [LogType.Log, LogType.Warning, LogType.Error, LogType.Assert];

    private readonly Dictionary<LogType, StackTraceMode> resumeDictionary = [];

    public DisableStackTraceScope() => DefaultTargetLogTypes.ForEach(Disable);

    public DisableStackTraceScope(LogType logType) => Disable(logType);

    protected override void CloseScope()
    {
        foreach (var (logType, mode) in resumeDictionary)
        {
            Log.SetStackTraceMode(logType, mode);
        }
    }

    private void Disable(LogType logType)
    {
        // The mode must be read before the next line overwrites it, or closing would restore None.
        resumeDictionary[logType] = Log.GetStackTraceMode(logType);
        Log.SetStackTraceMode(logType, StackTraceMode.None);
    }
}
