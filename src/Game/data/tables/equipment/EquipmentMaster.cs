using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The weapons, armour and artifacts.</summary>
public sealed class EquipmentMaster : Master<uint, EquipmentMaster, EquipmentMaster.Container, EquipmentMaster.Record>
{
    public static Record? GetRecordByEquipmentId(uint equipmentId) => GetRecord(equipmentId);

    public static Record? FindRecordByEquipmentId(uint equipmentId) => FindRecord(equipmentId);

    protected override uint GetRecordKey(Record record) => record.EquipmentId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint equipmentId,
        EquipmentConstants.EquipmentType type,
        Rarity rarity,
        Element element,
        string? name,
        uint rank,
        EquipmentConstants.EquipmentKind kind,
        Role[]? equipRole)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default)
        {
        }

        public uint EquipmentId { get; } = equipmentId;
        public EquipmentConstants.EquipmentType Type { get; } = type;
        public Rarity Rarity { get; } = rarity;
        public Element Element { get; } = element;
        public string? Name { get; } = name;
        public uint Rank { get; } = rank;
        public EquipmentConstants.EquipmentKind Kind { get; } = kind;

        /// <summary>Who may wear it; everyone when missing or empty.</summary>
        public Role[]? EquipRole { get; } = equipRole;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
