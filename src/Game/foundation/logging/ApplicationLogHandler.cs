using Extensions;

namespace Modules.Devkit.LogHandler;

/// <summary>
/// The engine's log as streams. The plain ones carry what the main thread logs; the threaded ones carry everything,
/// on the thread that logged it. A message reaches the stream of its type before the stream of all of them.
/// </summary>
public sealed class ApplicationLogHandler : Singleton<ApplicationLogHandler>
{
    private readonly ThreadLocal<bool> isPublishing = new();
    private Subject<LogInfo>? onReceivedAll;
    private Subject<LogInfo>? onReceivedLog;
    private Subject<LogInfo>? onReceivedWarning;
    private Subject<LogInfo>? onReceivedError;
    private Subject<LogInfo>? onReceivedException;
    private Subject<LogInfo>? onReceivedThreadedAll;
    private Subject<LogInfo>? onReceivedThreadedLog;
    private Subject<LogInfo>? onReceivedThreadedWarning;
    private Subject<LogInfo>? onReceivedThreadedError;
    private Subject<LogInfo>? onReceivedThreadedException;

    private ApplicationLogHandler() => Engine.Log.MessageReceived += Receive;

    public Observable<LogInfo> OnReceivedAllAsObservable() => onReceivedAll ??= new();

    public Observable<LogInfo> OnReceivedLogAsObservable() => onReceivedLog ??= new();

    public Observable<LogInfo> OnReceivedWarningAsObservable() => onReceivedWarning ??= new();

    public Observable<LogInfo> OnReceivedErrorAsObservable() => onReceivedError ??= new();

    public Observable<LogInfo> OnReceivedExceptionAsObservable() => onReceivedException ??= new();

    public Observable<LogInfo> OnReceivedThreadedAllAsObservable() => onReceivedThreadedAll ??= new();

    public Observable<LogInfo> OnReceivedThreadedLogAsObservable() => onReceivedThreadedLog ??= new();

    public Observable<LogInfo> OnReceivedThreadedWarningAsObservable() => onReceivedThreadedWarning ??= new();

    public Observable<LogInfo> OnReceivedThreadedErrorAsObservable() => onReceivedThreadedError ??= new();

    public Observable<LogInfo> OnReceivedThreadedExceptionAsObservable() => onReceivedThreadedException ??= new();

    /// <summary>The engine raises its log on the thread that wrote the entry.</summary>
    private void Receive(LogEntry entry)
    {
        // A subscriber that logs, or fails, would otherwise be called again without end.
        if (isPublishing.Value)
        {
            return;
        }

        isPublishing.Value = true;
        if (Frame.IsMainThread)
        {
            OnLogMessageReceived(entry.Message, entry.StackTrace, entry.Type);
        }

        OnLogMessageReceivedThreaded(entry.Message, entry.StackTrace, entry.Type);
        isPublishing.Value = false;
    }

    public void OnLogMessageReceived(string condition, string stackTrace, LogType type) =>
        Publish(new LogInfo(type, condition, stackTrace), threaded: false);

    public void OnLogMessageReceivedThreaded(string condition, string stackTrace, LogType type) =>
        Publish(new LogInfo(type, condition, stackTrace), threaded: true);

    /// <summary>A stream not yet asked for is passed over; an assertion has no stream of its own.</summary>
    private void Publish(LogInfo message, bool threaded)
    {
        var ofType = (message.Type, threaded) switch
        {
            (LogType.Log, false) => onReceivedLog,
            (LogType.Warning, false) => onReceivedWarning,
            (LogType.Error, false) => onReceivedError,
            (LogType.Exception, false) => onReceivedException,
            (LogType.Log, true) => onReceivedThreadedLog,
            (LogType.Warning, true) => onReceivedThreadedWarning,
            (LogType.Error, true) => onReceivedThreadedError,
            (LogType.Exception, true) => onReceivedThreadedException,
            _ => null,
        };
        ofType?.OnNext(message);
        (threaded ? onReceivedThreadedAll : onReceivedAll)?.OnNext(message);
    }

    /// <param name="Condition">The message that was logged.</param>
    public sealed record LogInfo(LogType Type, string Condition, string StackTrace);
}
