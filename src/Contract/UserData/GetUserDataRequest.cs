namespace Contract;

/// <summary>No keys asks for all of them, and no player id for the caller's own.</summary>
public sealed record GetUserDataRequest(IReadOnlyList<string> Keys, string? PlayFabId = null);
