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
    private Dictionary<uint, Record[]> recordByEquipmentIdCache = null!;

    public static Record[] GetRecordsByEquipmentId(uint equipmentId) =>
        Instance.recordByEquipmentIdCache.GetValueOrDefault(equipmentId) ?? new Record[0];

    protected override void OnSetup() =>
        recordByEquipmentIdCache = Group(record => record.EquipmentId, record => record.Index);

    protected override (uint, uint) GetRecordKey(Record record) => (record.EquipmentId, record.Index);

    [MessagePackObject(true)]
    public sealed class Record(
        uint equipmentId,
        uint index,
        uint abilityId,
        float? argument1,
        float? argument2,
        float? argument3,
        float? argument4)
    {
        public Record()
            : this(default, default, default, default, default, default, default)
        {
        }

        public uint EquipmentId { get; } = equipmentId;
        public uint Index { get; } = index;
        public uint AbilityId { get; } = abilityId;
        public float? Argument1 { get; } = argument1;
        public float? Argument2 { get; } = argument2;
        public float? Argument3 { get; } = argument3;
        public float? Argument4 { get; } = argument4;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
