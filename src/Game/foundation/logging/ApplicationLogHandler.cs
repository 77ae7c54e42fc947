using Extensions;

namespace Modules.Devkit.LogHandler;

/// <summary>
/// The engine's log as streams. The plain ones carry what the main thread logs; the threaded ones carry everything,
/// on the thread that logged it. A message reaches the stream of its type before the stream of all of them.
/// </summary>
public sealed class ApplicationLogHandler : Singleton<ApplicationLogHandler>
{
    private readonly Streams plain = new();
    private readonly Streams threaded = new();
    private readonly ThreadLocal<bool> isPublishing = new();

    private ApplicationLogHandler() => Engine.Log.MessageReceived += Receive;

    public Observable<LogInfo> OnReceivedAllAsObservable() => plain.All;

    public Observable<LogInfo> OnReceivedLogAsObservable() => plain.Log;

    public Observable<LogInfo> OnReceivedWarningAsObservable() => plain.Warning;

    public Observable<LogInfo> OnReceivedErrorAsObservable() => plain.Error;

    public Observable<LogInfo> OnReceivedExceptionAsObservable() => plain.Exception;

    public Observable<LogInfo> OnReceivedThreadedAllAsObservable() => threaded.All;

    public Observable<LogInfo> OnReceivedThreadedLogAsObservable() => threaded.Log;

    public Observable<LogInfo> OnReceivedThreadedWarningAsObservable() => threaded.Warning;

    public Observable<LogInfo> OnReceivedThreadedErrorAsObservable() => threaded.Error;

    public Observable<LogInfo> OnReceivedThreadedExceptionAsObservable() => threaded.Exception;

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
        plain.Publish(new LogInfo(type, condition, stackTrace));

    public void OnLogMessageReceivedThreaded(string condition, string stackTrace, LogType type) =>
        threaded.Publish(new LogInfo(type, condition, stackTrace));

    /// <param name="Condition">The message that was logged.</param>
    public sealed record LogInfo(LogType Type, string Condition, string StackTrace);

    /// <summary>Each stream is made when it is first asked for; until then its messages go nowhere.</summary>
    private sealed class Streams
    {
        private Subject<LogInfo>? all;
        private Subject<LogInfo>? log;
        private Subject<LogInfo>? warning;
        private Subject<LogInfo>? error;
        private Subject<LogInfo>? exception;

        public Observable<LogInfo> All => all ??= new();

        public Observable<LogInfo> Log => log ??= new();

        public Observable<LogInfo> Warning => warning ??= new();

        public Observable<LogInfo> Error => error ??= new();

        public Observable<LogInfo> Exception => exception ??= new();

        /// <summary>An assertion has no stream of its own.</summary>
        public void Publish(LogInfo message)
        {
            var ofType = message.Type switch
            {
                LogType.Log => log,
                LogType.Warning => warning,
                LogType.Error => error,
                LogType.Exception => exception,
                _ => null,
            };
            ofType?.OnNext(message);
            all?.OnNext(message);
        }
    }
}
