using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The pool from which a new piece draws its random abilities.</summary>
public sealed class EquipmentAbilityMaster
    : Master<uint, EquipmentAbilityMaster, EquipmentAbilityMaster.Container, EquipmentAbilityMaster.Record>
{
    public static Record? GetRecordByAbilityId(uint abilityId) => GetRecord(abilityId);

    protected override uint GetRecordKey(Record record) => record.AbilityId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint abilityId = 0,
        uint abilityGroup = 0,
        EquipmentConstants.EquipmentAbilityType abilityType = default,
        string? description = null,
        int? minArgument1 = null,
        int? maxArgument1 = null,
        int? minArgument2 = null,
        int? maxArgument2 = null,
        int? minArgument3 = null,
        int? maxArgument3 = null,
        int? minArgument4 = null,
        int? maxArgument4 = null,
        uint? minRank = null,
        uint? maxRank = null,
        uint weight = 0,
        EquipmentConstants.EquipmentType[]? restrictions = null)
    {
        public Record()
            : this(abilityId: 0)
        {
        }

        public uint AbilityId { get; } = abilityId;

        /// <summary>A piece never holds two abilities of one group.</summary>
        public uint AbilityGroup { get; } = abilityGroup;

        public EquipmentConstants.EquipmentAbilityType AbilityType { get; } = abilityType;
        public string? Description { get; } = description;
        public int? MinArgument1 { get; } = minArgument1;
        public int? MaxArgument1 { get; } = maxArgument1;
        public int? MinArgument2 { get; } = minArgument2;
        public int? MaxArgument2 { get; } = maxArgument2;
        public int? MinArgument3 { get; } = minArgument3;
        public int? MaxArgument3 { get; } = maxArgument3;
        public int? MinArgument4 { get; } = minArgument4;
        public int? MaxArgument4 { get; } = maxArgument4;
        public uint? MinRank { get; } = minRank;
        public uint? MaxRank { get; } = maxRank;
        public uint Weight { get; } = weight;

        /// <summary>The types that may draw it; all when missing or empty.</summary>
        public EquipmentConstants.EquipmentType[]? Restrictions { get; } = restrictions;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
