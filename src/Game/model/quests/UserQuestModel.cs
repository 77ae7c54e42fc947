/*
 * Keeps a record per quest and the boss state of challenge quests, in two maps keyed by quest id
 * that a load replaces and a save writes back. A run starts in QuestChallenge, which counts the
 * start and opens a boss round, and goes on through SaveQuestProgress, which hands a clearing win
 * to Clear for the missions and shop marks. The quest played last is held apart in PlayData, which
 * has its own save. Boss timers also move on during loading and saving, so a save can itself
 * change the live state.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model.Quest;
using static Constants.MissionConstants;
using static Constants.QuestConstants;

namespace Orbelin.Client.Model;

/// <summary>The player's record in every quest.</summary>
public sealed partial class UserQuestModel : SavedModel<UserQuestModel>
{
    private OrderedDictionary<uint, UserQuestData> userQuests = null!;

    private UserQuestModel()
        : base(SaveDataLoadPriority.Quest)
    {
    }

    private static PlayData PlayData => LocalDataManager.Get<PlayData>();

    /// <summary>The quest's record, which is made on first use.</summary>
    public UserQuestData Get(uint questId) => userQuests.GetOrAdd(questId, id => new UserQuestData(id));

    public bool IsPossibleToChallenge(uint questId) =>
        IsUnlocked(questId)
        && QuestModel.CheckDailyChallengeCount(questId)
        && QuestModel.CheckDayOfWeek(questId)
        && QuestModel.CheckConsumeItem(questId);

    /// <summary>Whether every quest before it is cleared, or has been played to the floor that is asked.</summary>
    public bool IsUnlocked(uint questId) => QuestModel.GetConditions(questId, ConditionType.Unlock).All(row =>
        userQuests.TryGetValue((uint)(row.Argument1 ?? 0), out var earlier)
        && (row.Argument2 is { } floor ? earlier.MaxReachFloor >= (uint)floor : earlier.IsCleared));

    /// <summary>
    /// Goes through Get, so merely asking makes an empty record for a quest not yet played, and a
    /// later save writes it. IsUnlocked looks the map up directly and adds nothing.
    /// </summary>
    public bool IsCleared(uint questId) => Get(questId).IsCleared;

    /// <summary>Whether a clear now would be the first.</summary>
    public bool IsFirstClear(uint questId) => Get(questId) is { ClearCount: 0, LastClearDate: null };

    /// <summary>As last written to the save, so a floor of this frame does not show yet.</summary>
    public uint? GetMaxReachFloor(uint questId) =>
        SaveDataManager.Get().Quests.FirstOrDefault(quest => quest.QuestId == questId)?.MaxReachFloor;

    /// <summary>Records the start of a quest.</summary>
    public void QuestChallenge(uint questId)
    {
        Get(questId).RecordStart();
        if (QuestMaster.GetRecordByQuestId(questId).OrThrow().QuestTab == QuestTab.Challenge)
        {
            // With no enemies given this only sets a missing start time, and wounds stored by an
            // earlier run stay. It does nothing unless SetupChallengeQuestProgress, or a load, has
            // already made the boss record.
            SetChallengeQuestProgress(questId, turn: null, enemys: null);
        }

        UserMissionModel.Instance.UpdateProgress(MissionType.QuestStart, 1);
        GuildStaffModel.Instance.UpdateUnlockProgress(GuildStaffConstants.UnlockType.ChallengeQuest, 1);
        SaveDataManager.Save();
        UpdateLastPlayQuestId(questId);
        AnalyticsManager.Event("quest_challenge", new Dictionary<string, object?> { ["quest_id"] = questId });
    }

    /// <summary>Records a floor. Winning the last one clears the quest, as does any win in an endless one.</summary>
    public void SaveQuestProgress(uint questId, uint floor, int? turn, bool isClear)
    {
        var quest = QuestMaster.GetRecordByQuestId(questId).OrThrow();
        // A dungeon without a floor number is endless and skips this block. With 10 floors, a win
        // on floor 9 is recorded as reached but clears nothing, while a win reported for floor 12
        // is cut to 10 and clears.
        if (DungeonMaster.GetRecordByDungeonId(quest.DungeonId).OrThrow().FloorNum is { } lastFloor)
        {
            floor = Math.Min(floor, lastFloor);
            isClear = isClear && floor >= lastFloor;
        }

        var record = Get(questId);
        if (isClear)
        {
            record.RecordClear();
        }

        record.RecordFloor(floor);
        if (isClear)
        {
            // Follows the record's update, so IsCleared already holds while missions and shop
            // marks are worked out.
            Clear(quest, turn);
        }

        SaveDataManager.Save();
    }

    public QuestTab? GetLastChallengeQuestTab() => PlayData.LastChallengeQuestType;

    public uint? GetLastChallengeQuestId(QuestTab tab) => tab switch
    {
        QuestTab.Normal => PlayData.LastChallengeNormalQuestId,
        QuestTab.Challenge => PlayData.LastChallengeChallengeQuestId,
        _ => null,
    };

    public void UpdateLastPlayQuestId(uint questId)
    {
        if (QuestMaster.GetRecordByQuestId(questId) is not { QuestTab: var tab })
        {
            return;
        }

        if (tab == QuestTab.Normal)
        {
            PlayData.LastChallengeNormalQuestId = questId;
        }
        else if (tab == QuestTab.Challenge)
        {
            PlayData.LastChallengeChallengeQuestId = questId;
        }

        // The tab is stored even when it is one whose quest id is not remembered;
        // GetLastChallengeQuestId then gives null for it.
        PlayData.LastChallengeQuestType = tab;
        PlayData.Save();
    }

    protected override void InitializeModel()
    {
        userQuests = [];
        userChallengeQuestProgress = [];
        base.InitializeModel();
        AddNotifyHook(NotifyRegister);
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        userQuests = saveData.Quests.Select(UserQuestData.FromSaveData).KeyedBy(quest => quest.QuestId);
        userChallengeQuestProgress = saveData.ChallengeQuests
            .Select(UserChallengeQuestProgressData.FromSaveData)
            .KeyedBy(progress => progress.QuestId);
        // Catches up with the time that passed while the game was closed. One pass moves a boss a
        // single step: it either respawns or has its round ended.
        UpdateChallengeQuestProgress();
    }

    // An empty map leaves the stored array as it is: a map that has read nothing has nothing to write.
    protected override void OnSaveSaveData(SaveData saveData)
    {
        if (userQuests.Count > 0)
        {
            // ToSaveData also zeroes a daily count left from an earlier day, so writing touches
            // the live records too.
            saveData.Quests = [.. userQuests.Values.Select(quest => quest.ToSaveData())];
        }

        if (userChallengeQuestProgress.Count > 0)
        {
            // Brings the timers up to date before they are written. A boss that fell at 1000 with
            // a wait of 3600 is ready in a save made at 4601, but still waiting in one made at
            // 4600, as the comparison is strict.
            UpdateChallengeQuestProgress();
            saveData.ChallengeQuests =
                [.. userChallengeQuestProgress.Values.Select(progress => progress.ToSaveData())];
        }
    }

    private void Clear(QuestMaster.Record quest, int? turn)
    {
        if (quest.QuestTab == QuestTab.Challenge)
        {
            // Does nothing if storing the fight has already ended the round, so one kill is not
            // counted or posted twice.
            ChallengeQuestClear(quest.QuestId, turn);
        }

        UserMissionModel.Instance.UpdateProgress(MissionType.QuestClear, 1);
        ShopConditionMaster.GetAllRecords()
            .Where(row => row.ConditionType == ShopConstants.ConditionType.UnlockQuestClear)
            .Where(row => (uint?)row.Argument1 == quest.QuestId)
            .ForEach(row => UserAttentionModel.Instance.AddNewShopProductAttention(row.ShopId));
        // Dungeon missions are matched by the quest's dungeon id, whereas the shop rows above are
        // matched by quest id.
        UserMissionModel.Instance.AdvanceOpenMissions(
            MissionType.DungeonClear, mission => mission.Argument1 == quest.DungeonId);
    }
}
