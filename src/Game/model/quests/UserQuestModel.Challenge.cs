using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Notifications;
using static Constants.QuestConstants;

namespace Orbelin.Client.Model;

// Challenge quests: a boss that keeps its wounds between runs, and comes back stronger after a wait.
public sealed partial class UserQuestModel
{
    private OrderedDictionary<uint, UserChallengeQuestProgressData> userChallengeQuestProgress = null!;

    private static ulong Now => SystemModel.Instance.CurrentUnixTime;

    public UserChallengeQuestProgressData? GetChallengeQuestProgress(uint questId) =>
        userChallengeQuestProgress.GetValueOrDefault(questId);

    /// <summary>Prepares a start in the leaderboard's current season. False when that could not be read.</summary>
    public async Task<bool> SetupChallengeQuestProgress(uint questId)
    {
        if (await QuestModel.Instance.GetChallengeQuestRankingVersion(questId) is not { } version)
        {
            return false;
        }

        if (GetChallengeQuestProgress(questId) is { } progress)
        {
            // A new season counts the kills from 0 again.
            if (progress.Version != version)
            {
                progress.SetVersion(version);
                progress.SetReSpawnCount(0);
            }
        }
        else
        {
            progress = new UserChallengeQuestProgressData(questId);
            progress.SetStartAt(Now);
            progress.SetVersion(version);
            userChallengeQuestProgress[questId] = progress;
        }

        return true;
    }

    /// <summary>Opens the round if need be and stores the fight, which ends the round once no enemy stands.</summary>
    public void SetChallengeQuestProgress(uint questId, int? turn, UserChallengeQuestProgressData.EnemyData[]? enemys)
    {
        if (GetChallengeQuestProgress(questId) is not { } progress)
        {
            return;
        }

        progress.SetStartAt(progress.StartAt ?? Now);
        if (enemys != null)
        {
            progress.SetBattleInfo(turn, enemys);
            if (progress.EndAt is null && enemys.Length > 0 && enemys.All(enemy => enemy.Hp < 1))
            {
                ChallengeQuestClear(questId, turn);
            }
        }

        SaveDataManager.Save();
    }

    /// <summary>Ends an open round as a kill, and posts its score if the turn is known. The caller saves.</summary>
    public void ChallengeQuestClear(uint questId, int? turn)
    {
        if (GetChallengeQuestProgress(questId) is not { EndAt: null } progress)
        {
            return;
        }

        progress.SetEndAt(Now);
        progress.SetReSpawnCount(progress.ReSpawnCount + 1);
        progress.SetBattleInfo(null, null);
        if (turn is { } turns)
        {
            QuestModel.Instance
                .EntryChallengeQuestRanking(questId, turns, progress.ReSpawnCount, (uint?)progress.Version)
                .Forget();
        }
    }

    /// <summary>Brings back the bosses whose wait is over, and ends the rounds whose time is up.</summary>
    public void UpdateChallengeQuestProgress()
    {
        foreach (var progress in userChallengeQuestProgress.Values)
        {
            if (GetReSpawnAt(progress) < Now)
            {
                ChallengeQuestReSpawn(progress);
            }
            else if (GetDeadline(progress) is { } deadline && deadline < Now)
            {
                progress.SetEndAt(deadline);
            }
        }
    }

    /// <summary>Makes a waiting boss ready, with its kills kept. False for one that is not waiting.</summary>
    public bool ChallengeQuestReSpawn(UserChallengeQuestProgressData progress)
    {
        if (progress.EndAt is null)
        {
            return false;
        }

        progress.SetStartAt(null);
        progress.SetEndAt(null);
        progress.SetBattleInfo(null, null);
        return true;
    }

    public void SkipChallengeQuestReSpawnTime(uint questId)
    {
        ChallengeQuestReSpawn(userChallengeQuestProgress[questId]);
        UpdateChallengeQuestProgress();
    }

    /// <summary>The seconds left in an open round.</summary>
    public ulong? GetChallengeQuestLimitTime(uint questId) =>
        SecondsUntil(GetDeadline(GetChallengeQuestProgress(questId)));

    /// <summary>The seconds until a waiting boss is back.</summary>
    public ulong? GetChallengeQuestReSpawnTime(uint questId) =>
        SecondsUntil(GetReSpawnAt(GetChallengeQuestProgress(questId)));

    public void NotifyRegister()
    {
        if (!LocalPushNotification.Instance.CheckNotificationEnable() || !PlayData.LocalPushNotify.BossReSpawn)
        {
            return;
        }

        foreach (var quest in QuestMaster.GetAllRecords().Where(quest => quest.QuestTab == QuestTab.Challenge))
        {
            if (GetChallengeQuestReSpawnTime(quest.QuestId) is { } wait)
            {
                LocalPushNotification.Instance.SetOneOf(
                    Now + wait,
                    TextData.LocalPushNotification.ChallengeQuestReSpawn_Message1,
                    TextData.LocalPushNotification.ChallengeQuestReSpawn_Message2,
                    TextData.LocalPushNotification.ChallengeQuestReSpawn_Message3);
            }
        }
    }

    private static ulong? GetDeadline(UserChallengeQuestProgressData? progress) =>
        progress is { StartAt: { } start, EndAt: null }
            ? start + ChallengeQuestMaster.GetRecordByQuestId(progress.QuestId)?.TimeLimit
            : null;

    private static ulong? GetReSpawnAt(UserChallengeQuestProgressData? progress) =>
        progress is { EndAt: { } end }
            ? end + ChallengeQuestMaster.GetRecordByQuestId(progress.QuestId)?.ReSpawnTime
            : null;

    private static ulong? SecondsUntil(ulong? moment) => moment >= Now ? moment - Now : null;
}
