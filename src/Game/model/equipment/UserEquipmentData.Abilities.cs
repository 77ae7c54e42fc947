/*
 * Rolls a piece's abilities and checks them against the master tables. A new piece goes through
 * RollFirstAbilities, which adds the unique abilities from the piece's own rows and then draws the
 * rest by weight with AddAbility. On loading and on saving, ModifyInvalidData runs FitsTables and
 * rebuilds the list if it fails. Both paths share the abilities list of the base class and add the
 * unique abilities first, because the draw skips groups already present.
 */
using Constants;
using Extensions;
using Modules.Devkit.Console;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Utility;

namespace Orbelin.Client.Data;

public sealed partial class UserEquipmentData
{
    private IReadOnlyList<EquipmentUniqueAbilityMaster.Record> UniqueAbilityRows =>
        EquipmentUniqueAbilityMaster.GetRecordsByEquipmentId(EquipmentId);

    /// <summary>Replaces all abilities by the unique ones and one roll, if any no longer fits the tables.</summary>
    public static void ModifyInvalidData(UserEquipmentData equipment)
    {
        // A piece that fits is left as it is, and no save is asked for.
        if (equipment.FitsTables())
        {
            return;
        }

        var abilities = equipment.abilities;
        // Only the abilities are replaced; grades, evolution and wearer stay. The list must be
        // empty before the unique abilities go in, or they would stand in it twice.
        abilities.Clear();
        equipment.AddUniqueAbility();
        equipment.AddAbility();
        EngineConsole.Info(
            $"[UserEquipmentData] ModifyInvalidData EquipmentId : {equipment.EquipmentId}", LogType.Error);
        SaveDataManager.Save();
    }

    public bool AddUniqueAbility()
    {
        // Does not look for unique abilities already present. A second call would double them, and
        // the count in FitsTables would then reject the piece.
        abilities.AddRange(UniqueAbilityRows.Select(
            row => NewAbility(row.AbilityId, GetArguments(row), isUnique: true)));
        return true;
    }

    /// <summary>Rolls one more ability, of a group that the piece lacks. False when none is left to roll.</summary>
    public bool AddAbility()
    {
        // Groups of unique abilities count as taken too.
        var takenGroups = abilities
            .Select(ability => EquipmentAbilityMaster.GetRecordByAbilityId(ability.AbilityId)?.AbilityGroup)
            .ToHashSet();
        var drawn = EquipmentAbilityMaster.GetAllRecords()
            .Where(row => CanRoll(row) && !takenGroups.Contains(row.AbilityGroup))
            .WeightSample(row => (int)row.Weight);
        if (drawn is null)
        {
            return false;
        }

        // An argument is rolled only if both bounds are set, and is null otherwise. The roll has
        // to stay within the bounds, both included, or FitsBounds would reject the ability at the
        // next save.
        var arguments = GetBounds(drawn)
            .Select(bounds => bounds is (int min, int max) ? RandomUtility.RandomInRange(min, max) : (float?)null);
        abilities.Add(NewAbility(drawn.AbilityId, [.. arguments], isUnique: false));
        return true;
    }

    /// <summary>A line for each ability, each ending in a line break.</summary>
    public string GetAbilityText() => string.Concat(abilities.Select(ability =>
    {
        var text = EquipmentUtility.GetAbilityText(ability.AbilityId, ability.Arguments);
        return (ability.IsUnique ? TextData.Format(TextData.Product.EquipmentUniqueAbilityFormat, text) : text) + "\n";
    }));

    // All four arguments, the absent ones as null.
    private static UserEquipmentAbilityData NewAbility(uint abilityId, float?[] arguments, bool isUnique)
    {
        var ability = new UserEquipmentAbilityData();
        ability.Set(abilityId, arguments[0], arguments[1], arguments[2], arguments[3]);
        ability.SetUnique(isUnique);
        return ability;
    }

    private static float?[] GetArguments(EquipmentUniqueAbilityMaster.Record row) =>
        [row.Argument1, row.Argument2, row.Argument3, row.Argument4];

    private static (int? Min, int? Max)[] GetBounds(EquipmentAbilityMaster.Record row) =>
    [
        (row.MinArgument1, row.MaxArgument1),
        (row.MinArgument2, row.MaxArgument2),
        (row.MinArgument3, row.MaxArgument3),
        (row.MinArgument4, row.MaxArgument4),
    ];

    /// <summary>
    /// With bounds 5 and 10, the arguments 5 and 10 fit, while 11 and null do not. Without bounds
    /// only null fits, and with a single bound anything does.
    /// </summary>
    private static bool IsWithin(float? argument, (int? Min, int? Max) bounds) => bounds switch
    {
        (int min, int max) => argument >= min && argument <= max,
        (null, null) => argument is null,
        _ => true,
    };

    private void RollFirstAbilities()
    {
        AddUniqueAbility();

        // The unique abilities count toward the number drawn.
        var missing = EquipmentConstants.AbilityNumTable.WeightSample(entry => entry.Value).Key - abilities.Count;
        // A draw of 3 with one unique ability leaves 2 to roll; a draw of 1 with two gives -1, and
        // the loop does not run. The piece gets fewer if AddAbility finds nothing left.
        for (var i = 0; i < missing; i++)
        {
            AddAbility();
        }
    }

    /// <summary>
    /// An absent rank limit is open: a minimum of 3 alone admits rank 3 and up. An empty
    /// restriction list admits all types.
    /// </summary>
    private bool CanRoll(EquipmentAbilityMaster.Record row) =>
        Rank >= (row.MinRank ?? uint.MinValue)
        && Rank <= (row.MaxRank ?? uint.MaxValue)
        && (row.Restrictions.IsEmpty() || row.Restrictions.Contains(GetEquipmentType()));

    // Every save checks every piece, so the check allocates nothing.
    private bool FitsTables()
    {
        var uniqueRows = UniqueAbilityRows;
        var uniqueCount = 0;
        foreach (var ability in abilities)
        {
            uniqueCount += ability.IsUnique ? 1 : 0;
            if (!(ability.IsUnique ? FitsUniqueRow(ability, uniqueRows) : FitsBounds(ability)))
            {
                return false;
            }
        }

        // The loop sees only abilities that are present. The count catches a missing one, as when
        // the table has gone from one unique row to two.
        return uniqueCount == uniqueRows.Count;
    }

    // One ability may stand in two of a piece's rows with other arguments, and either row will do.
    private static bool FitsUniqueRow(
        EquipmentAbilityData ability, IReadOnlyList<EquipmentUniqueAbilityMaster.Record> rows)
    {
        // Indexed, because foreach over the interface would allocate an enumerator.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Arguments must match exactly, null only with null, so a changed table value makes
            // the saved ability invalid.
            if (row.AbilityId == ability.AbilityId
                && Nullable.Equals(row.Argument1, ability.Argument1)
                && Nullable.Equals(row.Argument2, ability.Argument2)
                && Nullable.Equals(row.Argument3, ability.Argument3)
                && Nullable.Equals(row.Argument4, ability.Argument4))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Tests a rolled ability's id and arguments only; rank, type and group matter when it is
    /// drawn, not here.
    /// </summary>
    private static bool FitsBounds(EquipmentAbilityData ability) =>
        EquipmentAbilityMaster.GetRecordByAbilityId(ability.AbilityId) is { } row
        && IsWithin(ability.Argument1, (row.MinArgument1, row.MaxArgument1))
        && IsWithin(ability.Argument2, (row.MinArgument2, row.MaxArgument2))
        && IsWithin(ability.Argument3, (row.MinArgument3, row.MaxArgument3))
        && IsWithin(ability.Argument4, (row.MinArgument4, row.MaxArgument4));
}
