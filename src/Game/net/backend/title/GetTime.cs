/*
 * Asks the backend for its clock and converts it to Unix seconds; local time appears only in the
 * log, and null means a failure already reported.
 */
using Contract;
using Extensions;
using Orbelin.Client.Utility;

namespace PlayFabExtensions.Api;

public sealed class GetTime
{
    public async Task<ulong?> Execute()
    {
        if (await Operations.GetTime.Send(new()).OrReport("GetTime failed.\n ") is not { } result)
        {
            return null;
        }

        var seconds = result.Time.ToUnixTime(UnixTimeConvert.Seconds);
        PlayFabLog.Log($"GetTime success.\n Current Time : {TimeUtility.ToLocalTime(seconds)}");
        return seconds;
    }
}
