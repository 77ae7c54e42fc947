using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using static Constants.MissionConstants;

namespace Orbelin.Client.Model;

/// <summary>The progress of every mission, and the rewards that the player has claimed.</summary>
public sealed partial class UserMissionModel : SavedModel<UserMissionModel>
{
    // Made with the model: the characters are read from the save before the missions, and a character levelled from
    // its saved experience asks here whether its level-up missions are cleared.
    private Dictionary<uint, MissionProgressData> missionProgress = [];
    private Dictionary<uint, UserMissionData> userMissions = [];

    /// <summary>The missions to show, as of the last <see cref="UpdateCurrentMissions"/>.</summary>
    public uint[] CurrentMissionIds { get; private set; } = null!;

    private Subject<uint>? onAchieveMissions;
    private Subject<uint>? onReceiveReward;

    private UserMissionModel()
        : base(SaveDataLoadPriority.Mission)
    {
    }

    /// <summary>Progress is ignored during the tutorial, and while the save is being read.</summary>
    public void UpdateProgress(uint missionId, ulong addValue)
    {
        if (!IsSaveDataLoaded
            || !UserModel.Instance.IsTutorialFinished
            || !missionProgress.TryGetValue(missionId, out var progress))
        {
            return;
        }

        if (progress.AddProgress(addValue))
        {
            AchieveMission(missionId);
            UpdateMissions();
        }

        SaveDataManager.Save();
    }

    /// <summary>Adds to every mission of the type.</summary>
    public void UpdateProgress(MissionType missionType, ulong addValue)
    {
        foreach (var mission in MissionMaster.GetRecordsByMissionType(missionType))
        {
            UpdateProgress(mission.MissionId, addValue);
        }
    }

    /// <summary>Adds 1 to the missions of the type that match and are not cleared yet.</summary>
    internal void AdvanceOpenMissions(MissionType missionType, Func<MissionMaster.Record, bool> match)
    {
        foreach (var mission in MissionMaster.GetRecordsByMissionType(missionType))
        {
            if (match(mission) && !IsMissionCleared(mission.MissionId))
            {
                UpdateProgress(mission.MissionId, 1);
            }
        }
    }

    public void AchieveMission(uint missionId)
    {
        if (userMissions.TryGetValue(missionId, out var mission))
        {
            mission.IsCleared = true;
            mission.LastClearDate = SystemModel.Instance.CurrentUnixTime;
            mission.ClearCount++;
        }

        onAchieveMissions?.OnNext(missionId);
        SaveDataManager.Save();
    }

    public void ReceiveReward(uint missionId)
    {
        if (!IsMissionUnlocked(missionId) || !IsMissionCleared(missionId) || !IsPossibleToReward(missionId))
        {
            return;
        }

        foreach (var reward in MissionRewardMaster.GetRecordsByMissionId(missionId))
        {
            UserContentsManager.Instance.Add(reward.ContentType, reward.ContentId, reward.Amount);
        }

        userMissions[missionId].RewardReceived = true;
        SaveDataManager.Save();
        onReceiveReward?.OnNext(missionId);
    }

    /// <summary>Judged by the progress as it was last saved.</summary>
    public bool IsMissionUnlocked(uint missionId) =>
        MissionUnlockMaster.GetRecordsByMissionId(missionId).All(row =>
            SaveDataManager.Get().Mission.MissionProgress.Any(saved =>
                saved.MissionId == row.RequireMissionId
                && saved.Progress >= MissionMaster.GetRecordByMissionId(saved.MissionId)!.ProgressMax));

    public bool IsMissionCleared(uint missionId) => userMissions.GetValueOrDefault(missionId) is { IsCleared: true };

    public bool IsPossibleToReward(uint missionId) => IsMissionCleared(missionId) && !IsRewardReceived(missionId);

    public bool IsRewardReceived(uint missionId) =>
        userMissions.GetValueOrDefault(missionId) is { RewardReceived: true };

    public ulong GetMissionProgress(uint missionId) => missionProgress.GetOrAdd(missionId, id => new(id)).Progress;

    public UserMissionData GetUserMissionData(uint missionId) => userMissions.GetOrAdd(missionId, id => new(id));

    /// <summary>Brings the entries in line with the table, and renews those whose day or week is over.</summary>
    public void UpdateMissions()
    {
        var missions = MissionMaster.Instance.Records;
        missionProgress = missionProgress
            .Where(entry => missions.TryGetValue(entry.Key, out var mission)
                && !MissionPeriod.HasEnded(mission.Category, entry.Value.CreateAt))
            .ToDictionary();
        foreach (var missionId in missions.Keys)
        {
            missionProgress.GetOrAdd(missionId, id => new(id));
        }

        userMissions = userMissions.Where(entry => missions.ContainsKey(entry.Key)).ToDictionary();
        foreach (var missionId in missions.Keys)
        {
            GetUserMissionData(missionId);
        }

        foreach (var mission in userMissions.Values)
        {
            mission.UpdateData();
        }

        SaveDataManager.Save();
    }

    public Observable<uint> OnAchieveMissionsAsObservable() => onAchieveMissions ??= new();

    public Observable<uint> OnReceiveRewardAsObservable() => onReceiveReward ??= new();

    protected override void InitializeModel()
    {
        base.InitializeModel();
        AddDateChangeHook(UpdateMissions);
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        var saved = saveData.Mission;
        missionProgress = saved.MissionProgress.ToDictionary(data => data.MissionId, MissionProgressData.FromSaveData);
        userMissions = saved.UserMissions.ToDictionary(data => data.MissionId, UserMissionData.FromSaveData);
        UpdateMissions();
        UpdateCurrentMissions();
    }

    protected override void OnSaveSaveData(SaveData saveData)
    {
        saveData.Mission.MissionProgress = [.. missionProgress.Values.Select(progress => progress.ToSaveData())];
        saveData.Mission.UserMissions = [.. userMissions.Values.Select(mission => mission.ToSaveData())];
    }
}
