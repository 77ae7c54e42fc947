using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The missions.</summary>
public sealed class MissionMaster : Master<uint, MissionMaster, MissionMaster.Container, MissionMaster.Record>
{
    private Dictionary<MissionConstants.MissionType, Record[]> recordsByMissionTypeCache = null!;

    public static Record? GetRecordByMissionId(uint missionId) => GetRecord(missionId);

    public static IReadOnlyCollection<Record> GetRecordsByMissionType(MissionConstants.MissionType missionType) =>
        Instance.recordsByMissionTypeCache.GetValueOrDefault(missionType) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByMissionTypeCache = Group(record => record.MissionType, record => record.SortOrder);

    protected override uint GetRecordKey(Record record) => record.MissionId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint missionId,
        uint sortOrder,
        string? name,
        MissionConstants.MissionCategory category,
        MissionConstants.MissionType missionType,
        uint? groupNo,
        uint progressMax,
        float? argument1,
        float? argument2,
        float? argument3)
    {
        public uint MissionId { get; } = missionId;
        public uint SortOrder { get; } = sortOrder;
        public string? Name { get; } = name;
        public MissionConstants.MissionCategory Category { get; } = category;
        public MissionConstants.MissionType MissionType { get; } = missionType;

        /// <summary>Missions that share it form a chain, of which one is listed at a time.</summary>
        public uint? GroupNo { get; } = groupNo;

        public uint ProgressMax { get; } = progressMax;

        /// <summary>The dungeon, for a mission to clear one.</summary>
        public float? Argument1 { get; } = argument1;

        public float? Argument2 { get; } = argument2;
        public float? Argument3 { get; } = argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
