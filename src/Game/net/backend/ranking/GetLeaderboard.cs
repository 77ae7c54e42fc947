/*
 * Requests a statistic's leaderboard, passing a null name or count on unchanged, and yields null
 * after a reported failure.
 */
using Contract;

namespace PlayFabExtensions.Api;

public sealed class GetLeaderboard
{
    public async Task<GetLeaderboardResult?> Execute(string? statisticName, int? maxResultsCount)
    {
        var result = await Operations.GetLeaderboard.Send(new(statisticName, maxResultsCount))
            .OrReport("GetLeaderBoard failed.\n");
        return result.Logged("GetLeaderBoard success.\n");
    }
}
