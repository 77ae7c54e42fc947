/*
 * Fetches the leaderboard around the player; a null statistic name or count is passed on as it is,
 * and null comes back after a reported failure.
 */
using Contract;

namespace PlayFabExtensions.Api;

public sealed class GetLeaderBoardAroundPlayer
{
    public async Task<GetLeaderboardAroundPlayerResult?> Execute(string? statisticName, int? maxResultsCount)
    {
        var result = await Operations.GetLeaderboardAroundPlayer.Send(new(statisticName, maxResultsCount))
            .OrReport("GetLeaderBoardAroundPlayer failed.\n");
        return result.Logged("GetLeaderBoardAroundPlayer success.\n");
    }
}
