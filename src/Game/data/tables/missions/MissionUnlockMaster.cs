using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The missions that must be achieved before another is listed.</summary>
public sealed class MissionUnlockMaster
    : Master<(uint, uint), MissionUnlockMaster, MissionUnlockMaster.Container, MissionUnlockMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByMissionIdCache = null!;

    public static Record[] GetRecordsByMissionId(uint missionId) =>
        Instance.recordsByMissionIdCache.GetValueOrDefault(missionId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByMissionIdCache = Group(record => record.MissionId, record => record.No);

    protected override (uint, uint) GetRecordKey(Record record) => (record.MissionId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(uint missionId, uint no, uint requireMissionId)
    {
        public uint MissionId { get; } = missionId;
        public uint No { get; } = no;
        public uint RequireMissionId { get; } = requireMissionId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
