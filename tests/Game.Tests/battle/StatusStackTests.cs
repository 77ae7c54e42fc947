/*
 * Checks the two managers that hold changes to a unit's status: stacks, which carry a value and a
 * time, and fluctuations, which are summed for each status. Both managers are shared instances, so
 * each test opens an Arena before it uses them. The tests take their readings as strings, through
 * Describe and Sums, because the same managers go on changing before the final comparison.
 */
using Orbelin.Battle;
using static Constants.StatusConstants;
using static Constants.StatusStackConstants;

namespace Game.Tests.Battle;

public sealed class StatusStackTests
{
    private static BattleUnitStatusStackManager Stacks => BattleUnitStatusStackManager.Instance;

    private static BattleUnitStatusFluctuationManager Fluctuations => BattleUnitStatusFluctuationManager.Instance;

    [Fact]
    public void Stacks_of_a_type_come_weakest_first_and_each_lasts_its_own_turns()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Friend(), arena.Foe());
        Assert.Empty(Stacks.GetStacks(hero, StatusStackType.AttackUpPercent));
        // Added out of order, with times of 2, none, 1 and 0, so that neither order nor expiry
        // follows from how they were added. The two stacks of 20 keep the order in which they
        // came.
        var strongest = Add(hero, StatusStackType.AttackUpPercent, 30, 2);
        Add(hero, StatusStackType.AttackUpPercent, 10, null);
        Add(hero, StatusStackType.AttackUpPercent, 20, 1);
        Add(hero, StatusStackType.AttackUpPercent, 20, 0);
        Add(hero, StatusStackType.AgilityUp, 5, null);

        // A stack that the unit does not hold is left alone.
        Stacks.RemoveStask(foe, strongest);
        var added = Describe(hero);
        // The times of 1 and 0 both run out here and 30 goes from 2 to 1. The stack without a time
        // outlives both updates.
        Stacks.UpdateTime();
        var afterOneTurn = Describe(hero);
        Stacks.UpdateTime();

        Assert.Equal(
            ["10 20/1 20/0 30/2", "10 30/1", "10"],
            [added, afterOneTurn, Describe(hero)]);
        Assert.Single(Stacks.GetStacks(hero, StatusStackType.AgilityUp));
    }

    [Fact]
    public void Fluctuations_add_up_for_each_status_and_every_change_names_its_unit()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Friend(), arena.Foe());
        var told = new List<string?>();
        Fluctuations.OnChangeAsObservable().Subscribe(unit => told.Add(unit.Name));
        var strongest = Fluctuations.Add(StatusFluctuationType.EquipmentAbility, hero, StatusType.Attack, 50);
        Fluctuations.Add(StatusFluctuationType.EquipmentAbility, hero, StatusType.Attack, 20);
        Fluctuations.Add(StatusFluctuationType.EquipmentAbility, hero, StatusType.Agility, 5);
        // This 7 is of another fluctuation type, so it stays out of the sum of 70 but still tells
        // of its unit.
        Fluctuations.Add(StatusFluctuationType.None, hero, StatusType.Attack, 7);
        Fluctuations.Add(StatusFluctuationType.EquipmentAbility, foe, StatusType.Attack, 9);
        var added = Sums(hero);

        // Taking one away twice still tells of the unit both times.
        Fluctuations.Remove(strongest);
        Fluctuations.Remove(strongest);
        var removed = Sums(hero);
        // Joined into a string before the list is emptied, so the clearing below can be checked
        // alone.
        var changes = string.Join(' ', told);
        told.Clear();
        Fluctuations.Clear();

        Assert.Equal(
            ["Attack:70 Agility:5", "Attack:20 Agility:5", "", "Friend Friend Friend Friend Foe Friend Friend"],
            [added, removed, Sums(hero), changes]);
        // Clearing names each unit once, however many entries it held.
        Assert.Equal(["Friend", "Foe"], told);
    }

    private static BattleUnitStatusStack Add(BattleUnit unit, StatusStackType type, float value, int? time)
    {
        var stack = new BattleUnitStatusStack(type, unit, value, time);
        Stacks.AddStask(unit, stack);
        return stack;
    }

    /// <summary>
    /// Does no sorting, so the order seen is the manager's own.
    /// </summary>
    private static string Describe(BattleUnit unit) => string.Join(' ', Stacks
        .GetStacks(unit, StatusStackType.AttackUpPercent)
        .Select(stack => $"{stack.Value}{stack.Time:'/'0}"));

    /// <summary>
    /// Sorted by status, so the result does not hang on the order of the sums.
    /// </summary>
    private static string Sums(BattleUnit unit) => string.Join(' ', Fluctuations
        .GetUnitFluctuation(unit, StatusFluctuationType.EquipmentAbility)
        .OrderBy(sum => sum.Key)
        .Select(sum => $"{sum.Key}:{sum.Value}"));
}
