/*
 * Keeps one counter for each kind of staff-attracting action and converts them to and from the
 * save. GuildStaffModel looks a counter up by type, adds it on first use and raises its Count in
 * place.
 */
using Orbelin.Client.LocalData;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Data;

/// <summary>How often the player has done each of the things that attract staff.</summary>
public sealed class GuildStaffProgressData
{
    private List<UnlockProgress> unlockProgress = [];

    /// <summary>
    /// This is the live list, not a copy. Keep one entry per type, since a lookup with Find stops
    /// at the first.
    /// </summary>
    public List<UnlockProgress> Unlock => unlockProgress;

    public static GuildStaffProgressData FromSaveData(ProgressSaveData.GuildStaffData saved) => new()
    {
        unlockProgress = [.. saved.UnlockProgress.Select(entry => new UnlockProgress(entry.unlockType, entry.count))],
    };

    public ProgressSaveData.GuildStaffData ToSaveData() =>
        new() { UnlockProgress = [.. unlockProgress.Select(counter => counter.ToSaveData())] };

    public sealed class UnlockProgress(UnlockType unlockType, int count)
    {
        public UnlockType UnlockType { get; } = unlockType;

        public int Count { get; set; } = count;

        internal ProgressSaveData.GuildStaffData.UnlockProgressData ToSaveData() =>
            new() { unlockType = UnlockType, count = Count };
    }
}
