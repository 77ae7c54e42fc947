/*
 * Stores status stacks per unit and lets them run out by turns. Reads and writes go through Of,
 * which creates a unit's list when first asked. UpdateTime is to be called once per turn end, and
 * Clear empties everything, also on refresh.
 */
using Extensions;
using static Constants.StatusStackConstants;

namespace Orbelin.Battle;

/// <summary>The buffs and debuffs of every unit. They add up; none replaces another.</summary>
public sealed class BattleUnitStatusStackManager : Singleton<BattleUnitStatusStackManager>
{
    private readonly Dictionary<BattleUnit, List<BattleUnitStatusStack>> statusStacks = [];

    private BattleUnitStatusStackManager()
    {
    }

    public void AddStask(BattleUnit unit, BattleUnitStatusStack statusStack)
    {
        Of(unit).Add(statusStack);
        BattleLog.Log($"AddStask {Describe(unit, statusStack)}");
    }

    public void RemoveStask(BattleUnit unit, BattleUnitStatusStack statusStack)
    {
        // Logs only if the stack was really there; a repeated removal does nothing.
        if (Of(unit).Remove(statusStack))
        {
            BattleLog.Log($"RemoveStask {Describe(unit, statusStack)}");
        }
    }

    /// <summary>
    /// This is the live list, so later changes show through it, and changing stacks while looping
    /// over it throws.
    /// </summary>
    public IReadOnlyList<BattleUnitStatusStack> GetAllStacks(BattleUnit unit) => Of(unit);

    /// <summary>The stacks of one type, the weakest first.</summary>
    public IReadOnlyList<BattleUnitStatusStack> GetStacks(BattleUnit unit, StatusStackType stackType) =>
        [.. Of(unit).Where(stack => stack.StatusStackType == stackType).OrderBy(stack => stack.Value)];

    /// <summary>Counts off the end of a turn.</summary>
    public void UpdateTime()
    {
        foreach (var stacks in statusStacks.Values)
        {
            stacks.ForEach(stack => stack.UpdateTime());
            // A stack with time 1 drops to 0 and goes now. A null time stays null when decremented
            // and is never below 1, so it remains.
            stacks.RemoveAll(stack => stack.Time < 1);
        }
    }

    public void Clear()
    {
        // Emptying the inner lists also empties those handed out by GetAllStacks.
        statusStacks.Values.ForEach(stacks => stacks.Clear());
        statusStacks.Clear();
    }

    protected override void OnRefresh() => Clear();

    private List<BattleUnitStatusStack> Of(BattleUnit unit) => statusStacks.GetOrAdd(unit, _ => []);

    private static string Describe(BattleUnit unit, BattleUnitStatusStack stack) =>
        $"{unit.Name} {unit.Group} {stack.StatusStackType} {stack.Value} {stack.Time}";
}
