/*
 * Works out a unit's battle values from its base status and the stacks that raise or lower it. The
 * getters for whole-number statuses go through GetStatus, while the two reductions add the change
 * straight to the unit's own value and stay fractional. Both paths rest on GetChange, which reads
 * BattleUnitStatusStackManager afresh on each call, so a result reflects the stacks at that
 * moment.
 */
using Constants;
using Orbelin.Client.Calc;
using static Constants.StatusConstants;

namespace Orbelin.Battle;

/// <summary>A unit's statuses with its buffs and debuffs. Nothing keeps them from going below 0.</summary>
public static class BattleUnitStatusCalc
{
    /// <summary>
    /// The status type decides how the change counts. With a base of 200 and a change of 20, a
    /// percentage status gives 200 * 1.2 = 240, a flat one 200 + 20 = 220.
    /// </summary>
    public static int GetStatus(BattleUnit unit, int baseValue, StatusType statusType)
    {
        var change = GetChange(unit, statusType);
        // The cast drops the fraction, so 10.9 becomes 10.
        return (int)(statusType.IsBuffPercent()
            ? baseValue * (1f + CalcUtility.ConvertToPercentage(change))
            : baseValue + change);
    }

    private static int GetStatus(BattleUnit unit, StatusType statusType) =>
        GetStatus(unit, unit.Status.GetStatusValue(statusType), statusType);

    public static int GetAttack(BattleUnit unit) => GetStatus(unit, StatusType.Attack);

    public static int GetPhysicalDefense(BattleUnit unit) => GetStatus(unit, StatusType.PhysicalDefense);

    public static int GetMagicDefense(BattleUnit unit) => GetStatus(unit, StatusType.MagicDefense);

    public static int GetAgility(BattleUnit unit) => GetStatus(unit, StatusType.Agility);

    public static int GetCriticalRate(BattleUnit unit) => GetStatus(unit, StatusType.CriticalRate);

    public static int GetAccuracy(BattleUnit unit) => GetStatus(unit, StatusType.Accuracy);

    public static int GetEvasion(BattleUnit unit) => GetStatus(unit, StatusType.Evasion);

    /// <summary>The percentage of a target's physical defence that the unit's blows ignore.</summary>
    public static float GetPhysicalReduction(BattleUnit unit) =>
        unit.Status.PhysicalReduction + GetChange(unit, StatusType.PhysicalReduction);

    /// <summary>The percentage of a target's magic defence that the unit's blows ignore.</summary>
    public static float GetMagicReduction(BattleUnit unit) =>
        unit.Status.MagicReduction + GetChange(unit, StatusType.MagicReduction);

    /// <summary>
    /// Raising and lowering stacks are kept apart and both add up as amounts: 30 up and 10 down
    /// give 20.
    /// </summary>
    private static float GetChange(BattleUnit unit, StatusType statusType)
    {
        var stacks = BattleUnitStatusStackManager.Instance;
        return Sum(stacks.GetStacks(unit, statusType.ToUpStatusStack()))
            - Sum(stacks.GetStacks(unit, statusType.ToDownStatusStack()));
    }

    private static float Sum(IReadOnlyList<BattleUnitStatusStack> stacks)
    {
        // No stacks leave the total at 0, hence no change.
        var total = 0f;
        foreach (var stack in stacks)
        {
            total += stack.Value;
        }

        return total;
    }
}
