/*
 * Chooses which missions are shown and in what order, and counts the claimable ones.
 * UpdateCurrentMissions stores a snapshot in CurrentMissionIds, so it has to run again after a
 * clear or a claim. GetBadgeCount reads that snapshot and needs it to have been made once.
 */
using Orbelin.Client.Master;

namespace Orbelin.Client.Model;

public sealed partial class UserMissionModel
{
    public int GetBadgeCount() => CurrentMissionIds.Count(IsPossibleToReward);

    /// <summary>Lists the claimable missions first, then those under way, then the claimed ones.</summary>
    public void UpdateCurrentMissions()
    {
        // Sorted first, because the grouping below and the stable sort at the end both rely on
        // this order.
        var candidates = MissionMaster.GetAllRecords()
            .OrderBy(mission => mission.SortOrder)
            .Where(mission => AreRequirementsCleared(mission.MissionId))
            .ToArray();
        var hidden = HiddenGroupMembers(candidates).Concat(FinishedBeginnerMissions());
        // False sorts before true, which puts claimed missions last.
        CurrentMissionIds =
        [
            .. candidates.Select(mission => mission.MissionId)
                .Except(hidden)
                .OrderBy(IsRewardReceived)
                .ThenByDescending(IsPossibleToReward),
        ];
    }

    /// <summary>
    /// A mission without requirement rows passes.
    /// </summary>
    private bool AreRequirementsCleared(uint missionId) =>
        MissionUnlockMaster.GetRecordsByMissionId(missionId).All(row => IsMissionCleared(row.RequireMissionId));

    /// <summary>A group shows only its first unclaimed member.</summary>
    private IEnumerable<uint> HiddenGroupMembers(IEnumerable<MissionMaster.Record> ordered) => ordered
        .Where(mission => mission.GroupNo != null)
        .GroupBy(mission => mission.GroupNo, mission => mission.MissionId)
        .SelectMany(group => group.Except(group.Where(id => !IsRewardReceived(id)).Take(1)));

    private uint[] FinishedBeginnerMissions()
    {
        uint[] ids = [.. BeginnerMissionMaster.GetAllRecords().Select(mission => mission.MissionId)];
        // Beginner missions disappear together, once the last of them is claimed.
        return ids.All(IsRewardReceived) ? ids : [];
    }
}
