using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Utility;

namespace Orbelin.Client.Data;

/// <summary>How the player has fared in one quest. Dates are unix seconds.</summary>
public sealed class UserQuestData(uint questId)
{
    public uint QuestId { get; } = questId;

    public uint ClearCount { get; private set; }

    /// <summary>The starts on the calendar day of the last one.</summary>
    public uint DailyChallengeCount { get; private set; }

    public ulong? LastChallengeDate { get; private set; }

    public ulong? LastClearDate { get; private set; }

    /// <summary>The highest floor fought on, won or lost.</summary>
    public uint? MaxReachFloor { get; private set; }

    public bool IsCleared => ClearCount != 0;

    public static UserQuestData FromSaveData(QuestSaveData saved)
    {
        var quest = new UserQuestData(saved.QuestId)
        {
            ClearCount = saved.ClearCount,
            DailyChallengeCount = saved.DailyChallengeCount,
            LastChallengeDate = saved.LastChallengeDate,
            LastClearDate = saved.LastClearDate,
            MaxReachFloor = saved.MaxReachFloor,
        };
        quest.UpdateDailyChallengeCount();
        return quest;
    }

    public QuestSaveData ToSaveData()
    {
        UpdateDailyChallengeCount();
        return new()
        {
            QuestId = QuestId,
            ClearCount = ClearCount,
            DailyChallengeCount = DailyChallengeCount,
            LastChallengeDate = LastChallengeDate,
            LastClearDate = LastClearDate,
            MaxReachFloor = MaxReachFloor,
        };
    }

    /// <summary>Forgets the starts of an earlier day. This day ends at midnight, not at the daily change.</summary>
    public void UpdateDailyChallengeCount()
    {
        if (LastChallengeDate is not { } last
            || TimeUtility.ToLocalTime(last).Date != SystemModel.Instance.LocalTime.Date)
        {
            DailyChallengeCount = 0;
        }
    }

    internal void RecordStart()
    {
        UpdateDailyChallengeCount();
        DailyChallengeCount++;
        LastChallengeDate = SystemModel.Instance.CurrentUnixTime;
    }

    internal void RecordFloor(uint floor) => MaxReachFloor = Math.Max(floor, MaxReachFloor ?? 0);

    internal void RecordClear()
    {
        ClearCount++;
        LastClearDate = SystemModel.Instance.CurrentUnixTime;
    }
}
