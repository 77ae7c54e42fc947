namespace Contract;

/// <summary>One row of a board. The best score has <paramref name="Position"/> 0.</summary>
public sealed record PlayerLeaderboardEntry(
    string PlayFabId,
    string DisplayName,
    int Position,
    int StatValue,
    PlayerProfile? Profile);
