/*
 * Holds how far one mission has come, converts that to and from the save, and stops it at the
 * maximum in the mission table.
 */
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Data;

public sealed class MissionProgressData(uint missionId)
{
    public uint MissionId { get; } = missionId;

    /// <summary>Never above the mission's maximum.</summary>
    public ulong Progress { get; private set; }

    /// <summary>
    /// A loaded entry keeps its saved time, so restarting the game does not prolong the day or week
    /// that UpdateMissions checks.
    /// </summary>
    public ulong CreateAt { get; private init; } = SystemModel.Instance.CurrentUnixTime;

    public static MissionProgressData FromSaveData(MissionSaveData.MissionProgressSaveData data) =>
        new(data.MissionId) { Progress = data.Progress, CreateAt = data.CreateAt };

    public MissionSaveData.MissionProgressSaveData ToSaveData() =>
        new() { MissionId = MissionId, Progress = Progress, CreateAt = CreateAt };

    /// <returns>Whether this call has achieved the mission.</returns>
    public bool AddProgress(ulong addValue)
    {
        var max = MissionMaster.GetRecordByMissionId(MissionId)!.ProgressMax;
        if (Progress >= max)
        {
            return false;
        }

        // Capping the step keeps the sum from overflowing: 8 of 10 plus 5 adds 2 and returns true,
        // and later calls return false.
        Progress += Math.Min(addValue, max - Progress);
        return Progress == max;
    }
}
