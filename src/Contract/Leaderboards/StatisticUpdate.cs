namespace Contract;

/// <summary>A score. One that names a version counts only while the board is at that version.</summary>
public sealed record StatisticUpdate(string? StatisticName, int Value, uint? Version = null);
