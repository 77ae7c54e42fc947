namespace Contract;

/// <summary>A stretch of a board, highest score first.</summary>
public record GetLeaderboardResult(IReadOnlyList<PlayerLeaderboardEntry> Leaderboard, int Version, DateTime? NextReset);
