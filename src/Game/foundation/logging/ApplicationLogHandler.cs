using Extensions;

namespace Modules.Devkit.LogHandler;

/// <summary>
/// The engine's log as streams. The plain ones carry what the main thread logs; the threaded ones carry everything,
/// on the thread that logged it.
/// </summary>
public sealed class ApplicationLogHandler : Singleton<ApplicationLogHandler>
{
    private readonly Subject<LogInfo> onReceivedAll = new();
    private readonly Subject<LogInfo> onReceivedThreadedAll = new();
    private readonly ThreadLocal<bool> isPublishing = new();

    private ApplicationLogHandler() => Engine.Log.MessageReceived += OnLogMessageReceived;

    public Observable<LogInfo> OnReceivedAllAsObservable() => onReceivedAll;

    public Observable<LogInfo> OnReceivedLogAsObservable() => Only(LogType.Log, onReceivedAll);

    public Observable<LogInfo> OnReceivedWarningAsObservable() => Only(LogType.Warning, onReceivedAll);

    public Observable<LogInfo> OnReceivedErrorAsObservable() => Only(LogType.Error, onReceivedAll);

    public Observable<LogInfo> OnReceivedExceptionAsObservable() => Only(LogType.Exception, onReceivedAll);

    public Observable<LogInfo> OnReceivedThreadedAllAsObservable() => onReceivedThreadedAll;

    public Observable<LogInfo> OnReceivedThreadedLogAsObservable() => Only(LogType.Log, onReceivedThreadedAll);

    public Observable<LogInfo> OnReceivedThreadedWarningAsObservable() => Only(LogType.Warning, onReceivedThreadedAll);

    public Observable<LogInfo> OnReceivedThreadedErrorAsObservable() => Only(LogType.Error, onReceivedThreadedAll);

    public Observable<LogInfo> OnReceivedThreadedExceptionAsObservable() =>
        Only(LogType.Exception, onReceivedThreadedAll);

    private static Observable<LogInfo> Only(LogType type, Observable<LogInfo> messages) =>
        messages.Where(message => message.Type == type);

    private void OnLogMessageReceived(LogEntry entry)
    {
        // A subscriber that logs, or fails, would otherwise be called again without end.
        if (isPublishing.Value)
        {
            return;
        }

        isPublishing.Value = true;
        var message = new LogInfo(entry.Type, entry.Message, entry.StackTrace);
        if (Frame.IsMainThread)
        {
            onReceivedAll.OnNext(message);
        }

        onReceivedThreadedAll.OnNext(message);
        isPublishing.Value = false;
    }

    /// <param name="Condition">The message that was logged.</param>
    public sealed record LogInfo(LogType Type, string Condition, string StackTrace);
}
