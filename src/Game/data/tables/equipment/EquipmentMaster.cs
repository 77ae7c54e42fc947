/*
 * Holds the fixed properties of each piece of equipment, keyed by equipment id. Other tables, such
 * as those for statuses, unique abilities and upgrade materials, carry the same id and are queried
 * separately. Rarity leads on to the upgrade and evolution tables, which are organised by it.
 */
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
        uint EquipmentId,
        EquipmentConstants.EquipmentType Type,
        Rarity Rarity,
        Element Element,
        string? Name,
        uint Rank,
        EquipmentConstants.EquipmentKind Kind,
        Role[]? EquipRole)
    {
        /// <summary>
        /// Leaves Name and EquipRole null; by the rule in EquipmentMasterExtensions.CanEquip, a
        /// record made this way can be worn by every role.
        /// </summary>
        public Record()
            : this(default, default, default, default, default, default, default, default)
        {
        }

        /// <summary>
        /// The properties have no setters, so a record keeps the values given to its constructor.
        /// </summary>
        public uint EquipmentId { get; } = EquipmentId;
        public EquipmentConstants.EquipmentType Type { get; } = Type;
        public Rarity Rarity { get; } = Rarity;
        public Element Element { get; } = Element;
        public string? Name { get; } = Name;
        public uint Rank { get; } = Rank;
        public EquipmentConstants.EquipmentKind Kind { get; } = Kind;

        /// <summary>Who may wear it; everyone when missing or empty.</summary>
        public Role[]? EquipRole { get; } = EquipRole;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
