using PlayFabExtensions;

namespace Orbelin.Client.Scene.Quest;

/// <summary>A row of a ranking. The best has rank 1.</summary>
public sealed record ChallengeQuestRankingScrollInfo(string PlayFabId, int Rank, int Score, string CranName = "")
{
    internal bool IsPlayer => PlayFabId == PlayFabManager.Instance.AuthContext!.PlayFabId;
}
