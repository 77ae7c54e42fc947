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
        uint abilityId,
        uint abilityGroup,
        EquipmentConstants.EquipmentAbilityType abilityType,
        string? description,
        int? minArgument1,
        int? maxArgument1,
        int? minArgument2,
        int? maxArgument2,
        int? minArgument3,
        int? maxArgument3,
        int? minArgument4,
        int? maxArgument4,
        uint? minRank,
        uint? maxRank,
        uint weight,
        EquipmentConstants.EquipmentType[]? restrictions)
    {
        public Record()
            : this(
                default, default, default, default, default, default, default, default, default, default, default,
                default, default, default, default, default)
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
