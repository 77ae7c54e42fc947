/*
 * Keeps alarms in a dictionary by name and compares them with a clock function at each update.
 * Initialize has to come first: it creates the dictionary, takes the first clock reading and hooks
 * UpdateTimers to the frame loop, and Set and IsExists fail without it.
 */
using Extensions;

namespace Modules.TimeUtil;

/// <summary>Named alarms. One fires, and is forgotten, when the clock passes its time between two updates.</summary>
public static class TimeNotice
{
    private static readonly RunLocal<LifetimeDisposable?> lifetimeDisposable = new();
    private static readonly RunLocal<Dictionary<string, Timer>?> timers = new();
    private static readonly RunLocal<Func<ulong>?> getCurrentTimeFunction = new();
    private static readonly RunLocal<ulong> currentTime = new();
    private static readonly RunLocal<Subject<Timer>?> onTime = new();
    private static readonly RunLocal<bool> initialized = new();

    /// <param name="getCurrentTimeFunction">Gives the Unix time in seconds.</param>
    public static void Initialize(Func<ulong> getCurrentTimeFunction)
    {
        if (!initialized.Value)
        {
            TimeNotice.getCurrentTimeFunction.Value = getCurrentTimeFunction;
            lifetimeDisposable.Value = new LifetimeDisposable();
            timers.Value = [];
            currentTime.Value = getCurrentTimeFunction();
            Frame.Every(FramePhase.Waits, UpdateTimers).AddTo(lifetimeDisposable.Value.Disposable);
            initialized.Value = true;
        }
    }

    /// <summary>
    /// A name already in use gets the new time in place of the old.
    /// </summary>
    public static void Set(string name, ulong unixTime) => timers.Value![name] = new Timer(name, unixTime);

    public static void Set(string name, DateTime date) => Set(name, date.ToUnixTime(UnixTimeConvert.Seconds));

    public static bool IsExists(string name) => timers.Value!.ContainsKey(name);

    public static Observable<Timer> OnTimeAsObservable() => onTime.Value ??= new();

    public static void UpdateTimers()
    {
        var previous = currentTime.Value;
        var now = getCurrentTimeFunction.Value!();
        // Stored even when there are no alarms, so that one added later is measured against a
        // recent reading.
        currentTime.Value = now;
        if (timers.Value!.Count == 0)
        {
            return;
        }

        // The lower bound is excluded and the upper included, so adjoining updates share no
        // second: from 100 to 103 the alarms for 101, 102 and 103 fire, and the next window starts
        // after 103. The array lets handlers set alarms during delivery.
        var due = timers.Value!.Values.Where(x => previous < x.UnixTime && x.UnixTime <= now).ToArray();
        Array.ForEach(due, timer => onTime.Value?.OnNext(timer));
        Array.ForEach(due, timer => timers.Value!.Remove(timer.Name));
    }

    public sealed record Timer(string Name, ulong UnixTime);
}
