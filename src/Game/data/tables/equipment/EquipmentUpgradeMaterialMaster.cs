/*
 * Lists the materials needed to upgrade an equipment, one row per material number. Rows carry no
 * grade, so the amounts stay the same at every step, while the gold cost in EquipmentUpgradeMaster
 * changes with the grade. OnSetup groups the rows by equipment id for GetRecordsByEquipmentId.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The materials that every upgrade step of one equipment consumes.</summary>
public sealed class EquipmentUpgradeMaterialMaster : Master<
    (uint, uint),
    EquipmentUpgradeMaterialMaster,
    EquipmentUpgradeMaterialMaster.Container,
    EquipmentUpgradeMaterialMaster.Record>
{
    /// <summary>
    /// Keyed by equipment id, whatever its name suggests; null until OnSetup fills it.
    /// </summary>
    private Dictionary<uint, Record[]> recordByUpgradeIdCache = null!;

    /// <summary>
    /// An empty result means that no material is listed for the equipment, so a loop over it simply
    /// does nothing.
    /// </summary>
    public static Record[] GetRecordsByEquipmentId(uint equipmentId) =>
        Instance.recordByUpgradeIdCache.GetValueOrDefault(equipmentId) ?? new Record[0];

    protected override void OnSetup() =>
        recordByUpgradeIdCache = Group(record => record.EquipmentId, record => record.No);

    protected override (uint, uint) GetRecordKey(Record record) => (record.EquipmentId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(
        uint EquipmentId,
        uint No,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint EquipmentId { get; } = EquipmentId;
        public uint No { get; } = No;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
