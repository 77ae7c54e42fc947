namespace Contract;

/// <summary>The stretch of a board that has the caller in its middle; empty while they have no score.</summary>
public sealed record GetLeaderboardAroundPlayerResult(
    IReadOnlyList<PlayerLeaderboardEntry> Leaderboard,
    int Version,
    DateTime? NextReset) : GetLeaderboardResult(Leaderboard, Version, NextReset);
