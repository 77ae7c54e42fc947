using System.Diagnostics;

namespace Engine;

/// <summary>The engine's log. It works in every build and from any thread.</summary>
public static class Log
{
    private static readonly RunLocal<State> Local = new(() => new State());

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? MessageReceived
    {
        add => Local.Value.Received += value;
        remove => Local.Value.Received -= value;
    }

    public static StackTraceMode GetStackTraceMode(LogType type) => Local.Value.Modes[type];

    public static void SetStackTraceMode(LogType type, StackTraceMode mode) => Local.Value.Modes[type] = mode;

    public static void Info(string message) => Write(LogType.Log, message);

    public static void Warning(string message) => Write(LogType.Warning, message);

    public static void Error(string message) => Write(LogType.Error, message);

    public static void Exception(Exception exception)
    {
        var message = $"{exception.GetType().Name}: {exception.Message}";
        var trace = GetStackTraceMode(LogType.Exception) == StackTraceMode.Full ? exception.ToString() : "";
        Local.Value.Raise(new LogEntry(LogType.Exception, message, trace, exception));
    }

    public static void Write(LogType type, string message)
    {
        var trace = GetStackTraceMode(type) == StackTraceMode.Full ? new StackTrace(1).ToString() : "";
        Local.Value.Raise(new LogEntry(type, message, trace));
    }

    /// <summary>Runs a callback whose failure must not stop the frame, and logs that failure.</summary>
    public static void Guard(Action? callback) => Guard(callback, static callback => callback?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (OperationCanceledException)
        {
            // Cancellation is how work ends with its owner; it is no failure.
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private sealed class State
    {
        public event Action<LogEntry>? Received;

        public Dictionary<LogType, StackTraceMode> Modes { get; } = Enum.GetValues<LogType>().ToDictionary(
            type => type,
            type => type is LogType.Log or LogType.Warning ? StackTraceMode.None : StackTraceMode.Full);

        public void Raise(LogEntry entry) => Received?.Invoke(entry);
    }
}
