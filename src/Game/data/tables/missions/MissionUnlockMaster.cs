/*
 * Records which missions have to be achieved before a given mission is listed, one row per
 * prerequisite. OnSetup groups the rows by the mission that they hold back, which is the id to
 * pass to GetRecordsByMissionId.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The missions that must be achieved before another is listed.</summary>
public sealed class MissionUnlockMaster
    : Master<(uint, uint), MissionUnlockMaster, MissionUnlockMaster.Container, MissionUnlockMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByMissionIdCache = null!;

    /// <summary>
    /// An empty array means that the mission has no prerequisites.
    /// </summary>
    public static Record[] GetRecordsByMissionId(uint missionId) =>
        Instance.recordsByMissionIdCache.GetValueOrDefault(missionId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByMissionIdCache = Group(record => record.MissionId, record => record.No);

    protected override (uint, uint) GetRecordKey(Record record) => (record.MissionId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(uint MissionId, uint No, uint RequireMissionId)
    {
        public uint MissionId { get; } = MissionId;
        public uint No { get; } = No;
        /// <summary>
        /// The mission to achieve first; MissionId is the one that waits for it.
        /// </summary>
        public uint RequireMissionId { get; } = RequireMissionId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
