using Extensions;
using Orbelin.Client.Utility;
using PlayFabExtensions;

namespace Orbelin.Client.Model;

public sealed partial class SystemModel
{
    private DateTime? localTime;
    private ulong? localTimeUnixTime;
    private ulong? serverBaseTime;
    private float serverTimeFetch;
    private DateTime? dateChangeTime;
    private Subject<Unit>? onDateChanged;

    /// <summary>The server's time in Unix seconds, run on in real time; 0 until it has been fetched.</summary>
    public ulong CurrentUnixTime => GetCurrentTime();

    /// <summary><see cref="CurrentUnixTime"/> in the device's time zone.</summary>
    public DateTime LocalTime => GetLocalTime();

    public ulong GetCurrentTime() =>
        serverBaseTime + (ulong)(EngineUtility.RealtimeSinceStartup - serverTimeFetch) ?? 0;

    public DateTime GetLocalTime()
    {
        var now = GetCurrentTime();
        if (localTimeUnixTime != now)
        {
            localTime = TimeUtility.ToLocalTime(now);
            localTimeUnixTime = now;
        }

        return localTime!.Value;
    }

    /// <summary>Whether the moment, in Unix seconds, lies in the current game day.</summary>
    internal bool IsToday(ulong? unixTime) =>
        unixTime is { } time
        && TimeUtility.GetDateChangeTime(TimeUtility.ToLocalTime(time)) == TimeUtility.GetDateChangeTime(LocalTime);

    /// <summary>Fetches the server's time. Before a login, or on a failure, the clock runs on as it did.</summary>
    public async Task<bool> GetTime()
    {
        if (PlayFabManager.Instance.AuthContext is null || await PlayFabManager.Instance.GetTime() is not { } time)
        {
            return false;
        }

        serverBaseTime = time;
        serverTimeFetch = EngineUtility.RealtimeSinceStartup;

        // Fixed now, not at the next check: were that check to come after four (a long load, or a suspend), the day's
        // change would be skipped.
        dateChangeTime ??= TimeUtility.GetDateChangeTime(LocalTime);
        return true;
    }

    /// <summary>Announces one daily change, if one is due. After a long sleep it takes a call for each day.</summary>
    public void CheckDateChange()
    {
        if (dateChangeTime is { } due && due <= LocalTime)
        {
            dateChangeTime = TimeUtility.GetDateChangeTime(due);
            onDateChanged?.OnNext(Unit.Default);
        }
    }

    public Observable<Unit> OnDateChangedAsObservable() => onDateChanged ??= new();
}
