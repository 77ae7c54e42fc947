/*
 * Describes each random ability as a row with its group, argument ranges, rank limits, weight and
 * permitted equipment types. Rows are found by ability id only; there is no grouping by
 * AbilityGroup or type here, so code that builds a list of candidates has to filter the rows
 * itself. The table supplies the limits and does not draw anything.
 */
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

    /// <summary>
    /// The argument true makes MessagePack use the property names as keys, so renaming a property
    /// breaks its match with the stored data.
    /// </summary>
    [MessagePackObject(true)]
    public sealed class Record(
        uint AbilityId,
        uint AbilityGroup,
        EquipmentConstants.EquipmentAbilityType AbilityType,
        string? Description,
        int? MinArgument1,
        int? MaxArgument1,
        int? MinArgument2,
        int? MaxArgument2,
        int? MinArgument3,
        int? MaxArgument3,
        int? MinArgument4,
        int? MaxArgument4,
        uint? MinRank,
        uint? MaxRank,
        uint Weight,
        EquipmentConstants.EquipmentType[]? Restrictions)
    {
        public Record()
            : this(
                default, default, default, default, default, default, default, default, default, default, default,
                default, default, default, default, default)
        {
        }

        public uint AbilityId { get; } = AbilityId;

        /// <summary>A piece never holds two abilities of one group.</summary>
        public uint AbilityGroup { get; } = AbilityGroup;

        public EquipmentConstants.EquipmentAbilityType AbilityType { get; } = AbilityType;
        public string? Description { get; } = Description;
        /// <summary>
        /// Each argument is a pair of lower and upper bound. Null means that the row gives no
        /// bound, which is different from a bound of 0.
        /// </summary>
        public int? MinArgument1 { get; } = MinArgument1;
        public int? MaxArgument1 { get; } = MaxArgument1;
        public int? MinArgument2 { get; } = MinArgument2;
        public int? MaxArgument2 { get; } = MaxArgument2;
        public int? MinArgument3 { get; } = MinArgument3;
        public int? MaxArgument3 { get; } = MaxArgument3;
        public int? MinArgument4 { get; } = MinArgument4;
        public int? MaxArgument4 { get; } = MaxArgument4;
        /// <summary>
        /// In C# a comparison with null is false, so 5 &gt;= MinRank fails when MinRank is null; a
        /// reader must test for a missing limit first.
        /// </summary>
        public uint? MinRank { get; } = MinRank;
        public uint? MaxRank { get; } = MaxRank;
        public uint Weight { get; } = Weight;

        /// <summary>The types that may draw it; all when missing or empty.</summary>
        public EquipmentConstants.EquipmentType[]? Restrictions { get; } = Restrictions;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
