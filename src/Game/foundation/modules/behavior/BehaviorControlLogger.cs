/*
 * Shares one bounded history between all controllers: BehaviorController.Execute adds an entry per
 * run, and observers are told of each change so that they can read Logs again.
 */
using Extensions;

namespace Modules.BehaviorControl;

/// <summary>Keeps the latest runs of all behaviour controllers for inspection.</summary>
public sealed class BehaviorControlLogger : Singleton<BehaviorControlLogger>
{
    private const int MaxLogCount = 50;

    private readonly FixedQueue<LogData> logs = new(MaxLogCount);
    private Subject<Unit>? onLogUpdate;

    private BehaviorControlLogger()
    {
    }

    /// <summary>Oldest first.</summary>
    public LogData[] Logs => [.. logs];

    public void Add(LogData log)
    {
        // A run without a controller name is neither kept nor announced.
        if (log.ControllerName.IsNullOrEmpty())
        {
            return;
        }

        // Stored before the signal, so an observer already finds the run in Logs.
        logs.Enqueue(log);
        onLogUpdate?.OnNext(Unit.Default);
    }

    public void Clear()
    {
        logs.Clear();
        onLogUpdate?.OnNext(Unit.Default);
    }

    public Observable<Unit> OnLogUpdateAsObservable() => onLogUpdate ??= new();
}
