/*
 * Lists the rewards of each mission, one row per content. OnSetup groups them by mission id, and
 * GetRecordsByMissionId returns all rewards of a mission together. A mission without rows gives an
 * empty array.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What a mission pays.</summary>
public sealed class MissionRewardMaster
    : Master<(uint, uint), MissionRewardMaster, MissionRewardMaster.Container, MissionRewardMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByMissionIdCache = null!;

    public static Record[] GetRecordsByMissionId(uint missionId) =>
        Instance.recordsByMissionIdCache.GetValueOrDefault(missionId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByMissionIdCache = Group(record => record.MissionId, record => record.SortOrder);

    /// <summary>
    /// SortOrder is also half of the key, so two rewards of one mission need different values, and
    /// reordering rewards changes their keys.
    /// </summary>
    protected override (uint, uint) GetRecordKey(Record record) => (record.MissionId, record.SortOrder);

    [MessagePackObject(true)]
    public sealed class Record(
        uint MissionId,
        uint SortOrder,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public uint MissionId { get; } = MissionId;
        public uint SortOrder { get; } = SortOrder;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
