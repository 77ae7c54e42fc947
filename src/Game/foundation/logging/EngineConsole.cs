/*
 * Turns named events into single log lines and passes them to Debug. Info is an event under a
 * fixed name; Event drops what is disabled, builds the line and chooses the thread, and LogOutput
 * picks the Debug method for the type. Initialize has to run first, because until then events are
 * dropped.
 */
using Extensions;

namespace Modules.Devkit.Console;

/// <summary>The tagged event log of development builds. Any thread may write to it.</summary>
public static class EngineConsole
{
    /// <summary>
    /// Null until Initialize has run, which Enable reads as false.
    /// </summary>
    private static readonly RunLocal<bool?> isDevelopmentBuild = new();
    private static readonly RunLocal<bool> enableNextLogStackTrace = new();
    private static readonly RunLocal<HashSet<string>> disableEventNames = new(() => []);

    public static bool Enable => isDevelopmentBuild.Value ?? false;

    /// <summary>The channels whose events are dropped.</summary>
    public static HashSet<string> DisableEventNames
    {
        get => disableEventNames.Value;
        set => disableEventNames.Value = value;
    }

    /// <summary>
    /// The first answer is kept, so later calls change nothing.
    /// </summary>
    public static void Initialize() => isDevelopmentBuild.Value ??= Debug.isDebugBuild;

    /// <summary>The next line keeps its stack trace, and is written at once by whichever thread asks.</summary>
    public static void EnableNextLogStackTrace() => enableNextLogStackTrace.Value = true;

    public static void Info(string message, LogType logType = LogType.Log) =>
        Event(InfoEvent.ConsoleEventName, InfoEvent.ConsoleEventColor, message, logType);

    /// <summary>
    /// Formatting waits for the check, so a disabled console neither pays for it nor throws on a
    /// bad format. The finished text goes to the overload with a LogType, so braces in it are not
    /// formatted again. A lone LogType argument also selects that overload and sets the type
    /// instead of filling {0}.
    /// </summary>
    public static void Info(string format, params object?[] args)
    {
        if (Enable)
        {
            Info(string.Format(format, args));
        }
    }

    public static void Event(string eventName, Color color, string? message, LogType logType = LogType.Log)
    {
        // An event dropped here does not use up a requested stack trace; the next written line
        // gets it.
        if (!Enable || DisableEventNames.Contains(eventName))
        {
            return;
        }

        // In batch mode, the event Info with the message "ready" gives "[Info] ready"; otherwise
        // colour and bold tags surround the bracketed name.
        var line = EngineUtility.IsBatchMode
            ? $"[{eventName}] {message}"
            : $"<color=#{color.ColorToHex()}><b>[{eventName}]</b></color> {message}";
        if (enableNextLogStackTrace.Value)
        {
            // Cleared only once the line is out: a line of an unsupported type leaves the trace to the next one.
            LogOutput(logType, line);
            enableNextLogStackTrace.Value = false;
        }
        else if (Frame.IsMainThread)
        {
            LogWithoutStackTrace(logType, line);
        }
        else
        {
            // The text is already built, but it is written only when the posted action runs. An
            // unsupported type therefore throws there and not at the caller of Event.
            Frame.Post(() => LogWithoutStackTrace(logType, line));
        }
    }

    private static void LogWithoutStackTrace(LogType logType, string text)
    {
        // Disposed when the method ends, even by an exception, so stack traces are held back for
        // this line alone.
        using var scope = new DisableStackTraceScope();
        LogOutput(logType, text);
    }

    public static void LogOutput(LogType logType, string text)
    {
        switch (logType)
        {
            case LogType.Error:
                Debug.LogError(text);
                break;
            case LogType.Warning:
                Debug.LogWarning(text);
                break;
            case LogType.Log:
                Debug.Log(text);
                break;
            // LogType.Exception, for one, ends here: the console takes only the three types above.
            default:
                throw new NotSupportedException($"{logType} not support. \n\n{text}");
        }
    }

    public static class InfoEvent
    {
        public static readonly string ConsoleEventName = "Info";
        public static readonly Color ConsoleEventColor = new(0, 1, 1);
    }
}
