/*
 * Keeps the daily counters and the counters that unlock staff, both replaced from the save on load
 * and written back on save. The daily record carries its own creation time, and UpdateProgress,
 * run after a load and from the date-change hook, swaps it for an empty one once its day has
 * ended.
 */
using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Utility;

namespace Orbelin.Client.Model;

/// <summary>Today's counters, and those that unlock staff.</summary>
public sealed class UserProgressModel : SavedModel<UserProgressModel>
{
    private DailyProgressData daily = null!;
    private GuildStaffProgressData guildStaff = null!;

    private UserProgressModel()
        : base(SaveDataLoadPriority.Progress)
    {
    }

    public DailyProgressData Daily => daily;

    public GuildStaffProgressData GuildStaff => guildStaff;

    /// <summary>Starts a new daily record if the game day of this one is over.</summary>
    public void UpdateProgress()
    {
        var now = SystemModel.Instance.LocalTime;
        // The new record is stamped with the current time, so further calls on the same day leave
        // its counts alone.
        if (TimeUtility.GetDateChangeTime(Daily.CreatedAt) <= now)
        {
            daily = new DailyProgressData { CreatedAt = now };
        }
    }

    protected override void InitializeModel()
    {
        daily = new();
        guildStaff = new();
        base.InitializeModel();
        AddDateChangeHook(UpdateProgress);
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        daily = DailyProgressData.FromSaveData(saveData.Progress.Daily);
        guildStaff = GuildStaffProgressData.FromSaveData(saveData.Progress.GuildStaff);
        // A save written on an earlier day would otherwise keep showing that day's counts.
        UpdateProgress();
    }

    protected override void OnSaveSaveData(SaveData saveData)
    {
        saveData.Progress.Daily = Daily.ToSaveData();
        saveData.Progress.GuildStaff = GuildStaff.ToSaveData();
    }
}
