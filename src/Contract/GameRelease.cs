namespace Contract;

/// <summary>The version of the game that a server expects, and the packed content that it serves.</summary>
public sealed record GameRelease(string AppVersion, string ContentFolder, string AssetRootHash, string MasterRootHash)
{
    /// <summary>The leaderboards that players may post to. Without a list, any name makes a board.</summary>
    public IReadOnlySet<string>? Boards { get; init; }
}
