namespace Contract;

/// <summary>Names the owner of stored files.</summary>
public sealed record EntityKey(string? Id, string? Type);
