using Modules.Devkit.Log;

/// <summary>
/// The game's way to log. Every message goes to <see cref="DebugLog"/>; it reaches the engine's log only in a
/// development build or in batch mode. Any thread may call it.
/// </summary>
public static class Debug
{
    /// <summary>Whether this is a development build, which switches the development-only objects on.</summary>
    public static bool debugBuild => Application.IsDebugBuild;

    /// <summary>Whether the game runs without graphics, as the tests and the server tools do.</summary>
    public static bool batchMode => Application.IsBatchMode;

    public static bool isDebugBuild => debugBuild;

    public static bool enable => debugBuild || batchMode;

    public static void Log(object? message) => Write(LogType.Log, DebugLog.ReceiveLog, message, null);

    public static void Log(object? message, Entity context) =>
        Write(LogType.Log, DebugLog.ReceiveLog, message, context);

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(format, args));

    public static void LogFormat(Entity context, string format, params object?[] args) =>
        Log(string.Format(format, args), context);

    public static void LogWarning(object? message) => Write(LogType.Warning, DebugLog.ReceiveWarning, message, null);

    public static void LogWarning(object? message, Entity context) =>
        Write(LogType.Warning, DebugLog.ReceiveWarning, message, context);

    public static void LogWarningFormat(string format, params object?[] args) =>
        LogWarning(string.Format(format, args));

    public static void LogWarningFormat(Entity context, string format, params object?[] args) =>
        LogWarning(string.Format(format, args), context);

    public static void LogError(object? message) => Write(LogType.Error, DebugLog.ReceiveError, message, null);

    public static void LogError(object? message, Entity context) =>
        Write(LogType.Error, DebugLog.ReceiveError, message, context);

    public static void LogErrorFormat(string format, params object?[] args) => LogError(string.Format(format, args));

    public static void LogErrorFormat(Entity context, string format, params object?[] args) =>
        LogError(string.Format(format, args), context);

    public static void LogException(Exception exception, Entity context) => LogException(exception);

    public static void LogException(Exception exception)
    {
        DebugLog.ReceiveException(exception);
        if (enable)
        {
            Engine.Log.Exception(exception);
        }
    }

    /// <summary>Reaches <see cref="DebugLog"/> alone, in every build.</summary>
    public static void LogAssertion(object? message) => DebugLog.ReceiveAssert(message?.ToString());

    /// <summary>Reaches <see cref="DebugLog"/> alone, in every build.</summary>
    public static void LogAssertion(object? message, Entity context) => LogAssertion(message);

    public static void LogAssertionFormat(string format, params object?[] args) =>
        LogAssertion(string.Format(format, args));

    public static void LogAssertionFormat(Entity context, string format, params object?[] args) =>
        LogAssertion(string.Format(format, args), context);

    private static void Write(LogType type, Action<string?> publish, object? message, Entity? context)
    {
        var text = message?.ToString();
        publish(text);
        if (enable)
        {
            Engine.Log.Write(type, context is null ? $"{text}" : $"{text} ({context.Owner.Name})");
        }
    }
}
