/*
 * Lists the fixed abilities of each equipment, one row per index. OnSetup groups them by equipment
 * id, and GetRecordsByEquipmentId reads the groups. Since rows belong to the equipment and not to
 * a single piece, two pieces with the same id get the same list.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The abilities that every piece of one equipment has.</summary>
public sealed class EquipmentUniqueAbilityMaster : Master<
    (uint, uint),
    EquipmentUniqueAbilityMaster,
    EquipmentUniqueAbilityMaster.Container,
    EquipmentUniqueAbilityMaster.Record>
{
    /// <summary>
    /// Null until OnSetup has run, so no lookup may come before it.
    /// </summary>
    private Dictionary<uint, Record[]> recordByEquipmentIdCache = null!;

    public static Record[] GetRecordsByEquipmentId(uint equipmentId) =>
        Instance.recordByEquipmentIdCache.GetValueOrDefault(equipmentId) ?? new Record[0];

    protected override void OnSetup() =>
        recordByEquipmentIdCache = Group(record => record.EquipmentId, record => record.Index);

    /// <summary>
    /// Index is part of the key, so one equipment may list the same AbilityId twice under different
    /// indexes.
    /// </summary>
    protected override (uint, uint) GetRecordKey(Record record) => (record.EquipmentId, record.Index);

    [MessagePackObject(true)]
    public sealed class Record(
        uint EquipmentId,
        uint Index,
        uint AbilityId,
        float? Argument1,
        float? Argument2,
        float? Argument3,
        float? Argument4)
    {
        public Record()
            : this(default, default, default, default, default, default, default)
        {
        }

        public uint EquipmentId { get; } = EquipmentId;
        public uint Index { get; } = Index;
        public uint AbilityId { get; } = AbilityId;
        /// <summary>
        /// Each argument is one fixed value, whereas EquipmentAbilityMaster stores a minimum and a
        /// maximum; null means that none is given.
        /// </summary>
        public float? Argument1 { get; } = Argument1;
        public float? Argument2 { get; } = Argument2;
        public float? Argument3 { get; } = Argument3;
        public float? Argument4 { get; } = Argument4;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
