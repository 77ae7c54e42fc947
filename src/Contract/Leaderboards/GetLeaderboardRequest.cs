/*
 * Serves both GetLeaderboard and GetLeaderboardAroundPlayer; either member may be left out and is
 * then null.
 */
namespace Contract;

public sealed record GetLeaderboardRequest(string? StatisticName = null, int? MaxResultsCount = null);
