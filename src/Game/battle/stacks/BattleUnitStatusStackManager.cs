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
        BattleLog.Log($"{unit} gains {statusStack}");
    }

    public void RemoveStask(BattleUnit unit, BattleUnitStatusStack statusStack)
    {
        if (Of(unit).Remove(statusStack))
        {
            BattleLog.Log($"{unit} loses {statusStack}");
        }
    }

    public IReadOnlyList<BattleUnitStatusStack> GetAllStacks(BattleUnit unit) => Of(unit);

    /// <summary>The stacks of one type, the weakest first.</summary>
    public IReadOnlyList<BattleUnitStatusStack> GetStacks(BattleUnit unit, StatusStackType stackType) =>
        [.. Of(unit).Where(stack => stack.StatusStackType == stackType).OrderBy(stack => stack.Value)];

    internal float GetTotal(BattleUnit unit, StatusStackType stackType)
    {
        var total = 0f;
        foreach (var stack in Of(unit))
        {
            total += stack.StatusStackType == stackType ? stack.Value : 0;
        }

        return total;
    }

    /// <summary>Counts off the end of a turn.</summary>
    public void UpdateTime()
    {
        foreach (var stacks in statusStacks.Values)
        {
            stacks.ForEach(stack => stack.UpdateTime());
            stacks.RemoveAll(stack => stack.Time < 1);
        }
    }

    public void Clear()
    {
        statusStacks.Values.ForEach(stacks => stacks.Clear());
        statusStacks.Clear();
    }

    protected override void OnRefresh() => Clear();

    private List<BattleUnitStatusStack> Of(BattleUnit unit) => statusStacks.GetOrAdd(unit, _ => []);
}
