/*
 * Keeps one mission's cleared and claimed state and converts it to and from the save.
 * UserMissionModel sets the fields when a mission is achieved or its reward is claimed, and runs
 * UpdateData on its entries to reopen those whose period is over.
 */
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Data;

/// <summary>Whether the player has achieved a mission and claimed its reward.</summary>
public sealed class UserMissionData(uint missionId)
{
    public uint MissionId { get; } = missionId;

    /// <summary>
    /// Runs on across periods, since UpdateData leaves it alone.
    /// </summary>
    public uint ClearCount { get; set; }

    /// <summary>
    /// Unix time, null until the first clear.
    /// </summary>
    public ulong? LastClearDate { get; set; }

    public bool RewardReceived { get; set; }

    public bool IsCleared { get; set; }

    public static UserMissionData FromSaveData(MissionSaveData.UserMissionSaveData data) => new(data.MissionId)
    {
        ClearCount = data.ClearCount,
        LastClearDate = data.LastClearDate,
        RewardReceived = data.RewardReceived,
        IsCleared = data.IsCleared,
    };

    public MissionSaveData.UserMissionSaveData ToSaveData() => new()
    {
        MissionId = MissionId,
        ClearCount = ClearCount,
        LastClearDate = LastClearDate,
        RewardReceived = RewardReceived,
        IsCleared = IsCleared,
    };

    /// <summary>Reopens a daily or weekly mission that was achieved in an earlier day or week.</summary>
    public void UpdateData()
    {
        if (IsCleared
            && LastClearDate is { } clearedAt
            && MissionPeriod.HasEnded(MissionMaster.GetRecordByMissionId(MissionId)!.Category, clearedAt))
        {
            // Both flags fall together, so a reward left unclaimed lapses with its period.
            RewardReceived = false;
            IsCleared = false;
        }
    }
}
