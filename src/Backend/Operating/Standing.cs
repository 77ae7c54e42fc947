namespace Backend;

/// <summary>A row of a board as the operator sees it. The best has rank 1.</summary>
public sealed record Standing(int Rank, int Score, string UserCode, string DisplayName, bool Banned);
