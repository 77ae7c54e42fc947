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

    public static Record[] GetRecordsByEquipmentId(uint equipmentId) =>
        Instance.recordsByEquipmentIdCache.GetValueOrDefault(equipmentId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByEquipmentIdCache = Group(record => record.EquipmentId, record => record.Status);

    protected override (uint, StatusConstants.StatusType) GetRecordKey(Record record) =>
        (record.EquipmentId, record.Status);

    [MessagePackObject(true)]
    public sealed class Record(
        uint equipmentId,
        StatusConstants.StatusType status,
        uint maxGrade,
        int baseStatus,
        int maxStatus)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint EquipmentId { get; } = equipmentId;
        public StatusConstants.StatusType Status { get; } = status;
        public uint MaxGrade { get; } = maxGrade;
        public int BaseStatus { get; } = baseStatus;
        public int MaxStatus { get; } = maxStatus;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
