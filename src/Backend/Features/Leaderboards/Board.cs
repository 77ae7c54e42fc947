namespace Backend.Features;

/// <summary>
/// A leaderboard. <paramref name="Version"/> counts its resets; <paramref name="Revision"/> counts every change,
/// whichever process made it.
/// </summary>
internal sealed record Board(long Id, int Version, long Revision, DateTime? NextReset);
