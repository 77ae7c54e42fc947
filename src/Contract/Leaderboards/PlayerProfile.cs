namespace Contract;

/// <summary><paramref name="BannedUntil"/> has a value exactly while the player is banned.</summary>
public sealed record PlayerProfile(DateTime? BannedUntil);
