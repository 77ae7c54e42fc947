using Contract;
using PlayFabExtensions;

namespace Orbelin.Client.Scene.Quest;

/// <summary>A row of a ranking. The best has rank 1.</summary>
public sealed record ChallengeQuestRankingScrollInfo(string PlayFabId, int Rank, int Score, string CranName = "")
{
    internal bool IsPlayer => PlayFabId == PlayFabManager.Instance.AuthContext!.PlayFabId;

    /// <summary>Banned players are left out, and their ranks stay vacant.</summary>
    public static ChallengeQuestRankingScrollInfo[] BuildInfosFromLeaderboardResult(GetLeaderboardResult board) =>
    [
        .. board.Leaderboard.Where(entry => entry.Profile?.BannedUntil is null).Select(From),
    ];

    private static ChallengeQuestRankingScrollInfo From(PlayerLeaderboardEntry entry) =>
        new(entry.PlayFabId, entry.Position + 1, entry.StatValue, entry.DisplayName);
}
