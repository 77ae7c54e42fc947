using Orbelin.Client.LocalData;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Data;

/// <summary>How often the player has done each of the things that attract staff.</summary>
public sealed class GuildStaffProgressData
{
    private List<UnlockProgress> unlockProgress = [];

    public List<UnlockProgress> Unlock => unlockProgress;

    public static GuildStaffProgressData FromSaveData(ProgressSaveData.GuildStaffData saved) => new()
    {
        unlockProgress = [.. saved.UnlockProgress.Select(entry => new UnlockProgress(entry.unlockType, entry.count))],
    };

    public ProgressSaveData.GuildStaffData ToSaveData() =>
        new() { UnlockProgress = [.. unlockProgress.Select(counter => counter.ToSaveData())] };

    /// <summary>Null for a counter that has never been advanced.</summary>
    internal UnlockProgress? Find(UnlockType type) => unlockProgress.Find(counter => counter.UnlockType == type);

    internal void Advance(UnlockType type, int amount)
    {
        if (Find(type) is { } counter)
        {
            counter.Count = int.CreateSaturating((long)counter.Count + amount);
        }
        else
        {
            unlockProgress.Add(new UnlockProgress(type, amount));
        }
    }

    public sealed class UnlockProgress(UnlockType unlockType, int count)
    {
        public UnlockType UnlockType { get; } = unlockType;

        public int Count { get; set; } = count;

        internal ProgressSaveData.GuildStaffData.UnlockProgressData ToSaveData() =>
            new() { unlockType = UnlockType, count = Count };
    }
}
