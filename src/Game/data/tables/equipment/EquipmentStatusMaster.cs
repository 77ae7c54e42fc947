/*
 * Stores, for each equipment and status type, the values at grade 0 and at the highest grade. One
 * status is read directly by its key, while all statuses of a piece come from the groups that
 * OnSetup builds. A piece has one row for each status it raises.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The statuses that a piece raises, from grade 0 to the highest grade.</summary>
public sealed class EquipmentStatusMaster : Master<
    (uint, StatusConstants.StatusType),
    EquipmentStatusMaster,
    EquipmentStatusMaster.Container,
    EquipmentStatusMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByEquipmentIdCache = null!;

    public static Record? GetRecordByEquipmentId(uint equipmentId, StatusConstants.StatusType status) =>
        GetRecord((equipmentId, status));

    /// <summary>
    /// Gives an empty array for a piece that raises nothing, unlike the single lookup, which is
    /// nullable. The array is shared with the cache, so treat it as read-only.
    /// </summary>
    public static Record[] GetRecordsByEquipmentId(uint equipmentId) =>
        Instance.recordsByEquipmentIdCache.GetValueOrDefault(equipmentId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByEquipmentIdCache = Group(record => record.EquipmentId, record => record.Status);

    protected override (uint, StatusConstants.StatusType) GetRecordKey(Record record) =>
        (record.EquipmentId, record.Status);

    [MessagePackObject(true)]
    public sealed class Record(
        uint EquipmentId,
        StatusConstants.StatusType Status,
        uint MaxGrade,
        int BaseStatus,
        int MaxStatus)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint EquipmentId { get; } = EquipmentId;
        public StatusConstants.StatusType Status { get; } = Status;
        /// <summary>
        /// Grades start at 0, so this is also the number of steps between BaseStatus and MaxStatus:
        /// 10 means ten steps over eleven grades, and 0 leaves none to divide by.
        /// </summary>
        public uint MaxGrade { get; } = MaxGrade;
        public int BaseStatus { get; } = BaseStatus;
        public int MaxStatus { get; } = MaxStatus;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
