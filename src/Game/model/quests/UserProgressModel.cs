using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Utility;

namespace Orbelin.Client.Model;

/// <summary>Today's counters, and those that unlock staff.</summary>
public sealed class UserProgressModel : SavedModel<UserProgressModel>
{
    private UserProgressModel()
        : base(SaveDataLoadPriority.Progress)
    {
    }

    public DailyProgressData Daily { get; private set; } = null!;

    public GuildStaffProgressData GuildStaff { get; private set; } = null!;

    /// <summary>Starts a new daily record if the game day of this one is over.</summary>
    public void UpdateProgress()
    {
        var now = SystemModel.Instance.LocalTime;
        if (TimeUtility.GetDateChangeTime(Daily.CreatedAt) <= now)
        {
            Daily = new DailyProgressData { CreatedAt = now };
        }
    }

    protected override void InitializeModel()
    {
        base.InitializeModel();
        Daily = new();
        GuildStaff = new();
        AddDateChangeHook(UpdateProgress);
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        Daily = DailyProgressData.FromSaveData(saveData.Progress.Daily);
        GuildStaff = GuildStaffProgressData.FromSaveData(saveData.Progress.GuildStaff);
        UpdateProgress();
    }

    protected override void OnSaveSaveData(SaveData saveData)
    {
        saveData.Progress.Daily = Daily.ToSaveData();
        saveData.Progress.GuildStaff = GuildStaff.ToSaveData();
    }
}
