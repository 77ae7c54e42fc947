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
        uint equipmentId = 0,
        EquipmentConstants.EquipmentType type = default,
        Rarity rarity = default,
        Element element = default,
        string? name = null,
        uint rank = 0,
        EquipmentConstants.EquipmentKind kind = default,
        Role[]? equipRole = null)
    {
        public Record()
            : this(equipmentId: 0)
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
