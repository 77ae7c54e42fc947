using Orbelin.Client.Utility;
using PlayFabExtensions;

namespace Orbelin.Client.Model;

public sealed partial class SystemModel
{
    private ulong? serverBaseTime;
    private double serverTimeFetch;

    /// <summary>The server's time in Unix seconds, run on in real time; 0 until it has been fetched.</summary>
    public ulong CurrentUnixTime => GetCurrentTime();

    /// <summary><see cref="CurrentUnixTime"/> in the device's time zone.</summary>
    public DateTime LocalTime => GetLocalTime();

    public ulong GetCurrentTime() => serverBaseTime + (ulong)(Time.Realtime - serverTimeFetch) ?? 0;

    public DateTime GetLocalTime() => TimeUtility.ToLocalTime(GetCurrentTime());

    /// <summary>Fetches the server's time. Before a login, or on a failure, the clock runs on as it did.</summary>
    public async Task<bool> GetTime()
    {
        if (PlayFabManager.Instance.AuthContext is null || await PlayFabManager.Instance.GetTime() is not { } time)
        {
            return false;
        }

        serverBaseTime = time;
        serverTimeFetch = Time.Realtime;
        return true;
    }
}
