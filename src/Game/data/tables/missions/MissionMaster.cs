/*
 * Defines the missions with their type, category, chain and progress target. One mission is read
 * by id, and the missions of a type come from the groups that OnSetup builds. Rewards and
 * prerequisites are kept in MissionRewardMaster and MissionUnlockMaster, which repeat the
 * MissionId. The player's own progress is not stored here.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The missions.</summary>
public sealed class MissionMaster : Master<uint, MissionMaster, MissionMaster.Container, MissionMaster.Record>
{
    /// <summary>
    /// Filled by OnSetup, which must run before GetRecordsByMissionType is called.
    /// </summary>
    private Dictionary<MissionConstants.MissionType, Record[]> recordsByMissionTypeCache = null!;

    public static Record? GetRecordByMissionId(uint missionId) => GetRecord(missionId);

    /// <summary>
    /// A type without missions gives an empty list, never null. The list is the cached array
    /// itself, not a copy.
    /// </summary>
    public static IReadOnlyList<Record> GetRecordsByMissionType(MissionConstants.MissionType missionType) =>
        Instance.recordsByMissionTypeCache.GetValueOrDefault(missionType) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByMissionTypeCache = Group(record => record.MissionType, record => record.SortOrder);

    protected override uint GetRecordKey(Record record) => record.MissionId;

    /// <summary>
    /// The arguments are floats even where they carry an id; a float represents every whole number
    /// exactly only up to 16,777,216.
    /// </summary>
    [MessagePackObject(true)]
    public sealed class Record(
        uint MissionId,
        uint SortOrder,
        string? Name,
        MissionConstants.MissionCategory Category,
        MissionConstants.MissionType MissionType,
        uint? GroupNo,
        uint ProgressMax,
        float? Argument1,
        float? Argument2,
        float? Argument3)
    {
        public uint MissionId { get; } = MissionId;
        public uint SortOrder { get; } = SortOrder;
        public string? Name { get; } = Name;
        public MissionConstants.MissionCategory Category { get; } = Category;
        public MissionConstants.MissionType MissionType { get; } = MissionType;

        /// <summary>Missions that share it form a chain, of which one is listed at a time.</summary>
        public uint? GroupNo { get; } = GroupNo;

        /// <summary>
        /// Required on every row, while GroupNo and the arguments may be null.
        /// </summary>
        public uint ProgressMax { get; } = ProgressMax;

        /// <summary>The dungeon, for a mission to clear one.</summary>
        public float? Argument1 { get; } = Argument1;

        public float? Argument2 { get; } = Argument2;
        public float? Argument3 { get; } = Argument3;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
