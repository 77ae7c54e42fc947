/*
 * Sends the statistics in one request, first copying the lazy sequence into a collection, and
 * reduces the answer to true or, after a reported failure, false.
 */
using Contract;

namespace PlayFabExtensions.Api;

public sealed class UpdatePlayerStatistics
{
    public async Task<bool> Execute(IEnumerable<StatisticUpdate> statistics)
    {
        var call = Operations.UpdatePlayerStatistics.Send(new([.. statistics]));
        if (await call.OrReport("UpdatePlayerStatistics failed.\n ") is null)
        {
            return false;
        }

        PlayFabLog.Log("UpdatePlayerStatistics success.");
        return true;
    }
}
