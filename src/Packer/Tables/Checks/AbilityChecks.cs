/*
 * Checks the tables of equipment abilities and of the unique abilities that refer to them. SlotsOf
 * tells which arguments an ability type takes, and Run holds both bounds of an ability, and the
 * arguments of a unique one, against it. A unique row has no type of its own, so its type is
 * looked up by ability id.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants.EquipmentAbilityType;
using Ability = Orbelin.Client.Master.EquipmentAbilityMaster.Record;

namespace Packer.Tables.Checks;

internal sealed class AbilityChecks(TableSet tables)
{
    public const int ArgumentCount = 4;

    private static readonly Slot AnElement = Slot.OneOf(TableSet.Every<Element>());
    private static readonly Slot AStatus = Slot.OneOf(TableSet.Every<StatusConstants.StatusType>());

    /// <summary>
    /// The place in the array is the argument's index: StatusUpHpPercentBelow takes a percentage,
    /// then a status, then a number. A type not named here takes a single number.
    /// </summary>
    public static Slot[] SlotsOf(EquipmentConstants.EquipmentAbilityType type) => type switch
    {
        ElementDamageUp or ElementDamageDown => [AnElement, Slot.Number],
        StatusUpHpPercentBelow or StatusUpHpPercentAbove => [Slot.Percent, AStatus, Slot.Number],
        _ => [Slot.Number],
    };

    public void Run()
    {
        var abilities = tables.Of<Ability>().NotBelow(row => row.MaxRank, row => row.MinRank);
        Slot.Check(tables, abilities, ArgumentCount, row => SlotsOf(row.AbilityType), "MinArgument");
        Slot.Check(tables, abilities, ArgumentCount, row => SlotsOf(row.AbilityType), "MaxArgument");
        for (var index = 0; index < ArgumentCount; index++)
        {
            CheckBounds(abilities, index);
        }

        var types = abilities.ToDictionary(row => row.AbilityId, row => row.AbilityType);
        var uniques = tables.Of<EquipmentUniqueAbilityMaster.Record>()
            .RefersTo(row => row.EquipmentId, tables.Equipment)
            .RefersTo(row => row.AbilityId, abilities.Ids(row => row.AbilityId, "ability"))
            .Unique(row => row.AbilityId, row => (row.EquipmentId, row.AbilityId))
            .Where(row => types.ContainsKey(row.AbilityId));
        // The filter above has dropped rows with an unknown ability id, for which this lookup
        // would throw.
        Slot.Check(tables, uniques, ArgumentCount, row => SlotsOf(types[row.AbilityId]));
    }

    /// <summary>
    /// The index counts from 0 but the columns from 1, so index 2 compares MaxArgument3 with
    /// MinArgument3. Bounds of 2 and 5 are fine for a number but reported for an element, whose
    /// slot has names. An index past the type's last slot gives null and is left out of that second
    /// test.
    /// </summary>
    private static void CheckBounds(Rows<Ability> abilities, int index)
    {
        var column = $"MaxArgument{index + 1}";
        abilities
            .NotBelow(row => Bounds(row)[index].Max, row => Bounds(row)[index].Min, column)
            .Where(row => SlotsOf(row.AbilityType).ElementAtOrDefault(index)?.Names != null)
            .Inspect(column, row => Bounds(row)[index].Min < Bounds(row)[index].Max
                ? "An element or a status is not rolled: give both bounds the same one."
                : null);
    }

    /// <summary>
    /// Needs one pair for each of the ArgumentCount arguments, in column order, since CheckBounds
    /// picks them by index.
    /// </summary>
    private static (int? Min, int? Max)[] Bounds(Ability row) =>
    [
        (row.MinArgument1, row.MaxArgument1), (row.MinArgument2, row.MaxArgument2),
        (row.MinArgument3, row.MaxArgument3), (row.MinArgument4, row.MaxArgument4),
    ];
}
