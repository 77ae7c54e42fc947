/*
 * Checks how statuses such as sleep, poison and burn land, tick, end and build up resistance.
 * Statuses are added directly or through BattleLogic, and time moves only when a test calls
 * AfterAction, SetNextTurn or UpdateTime. The status, resistance and event managers are shared
 * instances, so each test opens an Arena before it touches them.
 */
using Orbelin.Battle;
using static Constants.BattleStateConstants;
using static Game.Tests.Battle.Arena;

namespace Game.Tests.Battle;

public sealed class StatusTests
{
    private static BattleUnitAbnormalResistManager Resists => BattleUnitAbnormalResistManager.Instance;

    [Fact]
    public void A_sleeper_sleeps_through_poison_and_wakes_from_all_its_sleeps_at_a_blow()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        Statuses.AddStatus(foe, new Sleep(hero, foe, 4));
        Statuses.AddStatus(foe, new Sleep(hero, foe, 4));
        BattleLogic.Poison(hero, foe, 100, 100, 0, 3);

        BattleUnitEvent.Instance.AfterAction(foe);
        // The poison has ticked, yet both sleeps are still there; only the blow below removes
        // them.
        Assert.Equal(3, Statuses.GetAllStatus(foe).Count);
        Strike(hero, foe);

        Assert.IsType<Poison>(Assert.Single(Statuses.GetAllStatus(foe)));
        // The sleeper takes half as much again: 150 from a tick of 100 and 1500 from a blow of
        // 1000.
        Assert.Equal(10_000 - 150 - 1500, foe.Hp);
    }

    [Fact]
    public void A_status_held_twice_loses_one_hold_at_a_time()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        var taunt = new Taunt(hero, foe, null);
        Statuses.AddStatus(foe, taunt);
        // The same instance is added twice, so removal must take out one entry and not every
        // match.
        Statuses.AddStatus(foe, taunt);

        Statuses.RemoveStatus(foe, taunt);

        Assert.Same(taunt, Assert.Single(Statuses.GetAllStatus(foe)));
    }

    [Fact]
    public void A_deadly_tick_ends_the_statuses_behind_it_and_still_reaches_later_listeners()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe(hp: 150));
        var events = BattleUnitEvent.Instance;
        // Of the 150 HP the first tick leaves 50 and the second kills, so the third poison must
        // neither tick nor stay.
        Enumerable.Range(0, 3).ToList().ForEach(_ => Statuses.AddStatus(foe, new Poison(hero, foe, 100, 0, null)));
        // Subscribed after the poisons were added, so it hears the event behind them.
        using var heard = events.OnAfterActionAsObservable().ToLiveList();

        events.AfterAction(foe);

        Assert.Equal(2, ReadLog().Count(line => line == "The poison works on Foe!"));
        Assert.Empty(Statuses.GetAllStatus(foe));
        Assert.Single(heard);
    }

    [Fact]
    public void A_burn_stops_with_its_time_and_takes_at_most_a_twentieth_of_a_boss_and_at_least_a_hundredth()
    {
        using var arena = new Arena();
        var (hero, boss, foe) = (arena.Hero(), arena.Foe(new(IsBoss: true)), arena.Foe());
        // A twentieth of the boss's 10,000 HP is 500, which caps its burn; the other foe's burn of
        // 0 is raised to a hundredth, 100. Each burns twice, and the remaining turns take nothing.
        BattleLogic.Flamed(hero, boss, 100, 40, time: 1);
        BattleLogic.Flamed(hero, foe, 100, 0, time: 1);

        for (var turn = 0; turn < 4; turn++)
        {
            BattleManager.Instance.SetNextTurn();
            Statuses.UpdateTime();
        }

        Assert.Equal((10_000 - (2 * 500), 10_000 - (2 * 100)), (boss.Hp, foe.Hp));
    }

    [Fact]
    public void A_status_that_lands_keeps_its_whole_group_off()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());

        Assert.True(BattleLogic.Sleep(hero, foe, 80, 2));
        // The sleep that landed keeps the stun off, but not the paralysis, which belongs to
        // another group and in turn keeps the poison off.
        Assert.False(BattleLogic.Stun(hero, foe, 80));
        Assert.True(BattleLogic.Paralyze(hero, foe, 80, 2));
        Assert.False(BattleLogic.Poison(hero, foe, 80, 1, 1, 2));

        BattleLogic.ResistAbnormal(hero, foe, AbnormalType.Poison, 30, null, null);
        // Read in enum order without the first value. Three types stand at 250 and three at 800,
        // and the guard of 30 adds to the poison alone.
        Assert.Equal(
            [250, 830, 800, 800, 250, 250],
            Enum.GetValues<AbnormalType>()[1..].Select(type => Resists.GetResistValue(foe, type)));
    }

    [Fact]
    public void Resistance_fades_to_nothing_but_not_while_the_unit_is_held()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        BattleLogic.Stun(hero, foe, 100);
        TestRandom.Fix(0);
        var resists = new List<int?>();

        for (var turn = 0; turn < 20; turn++)
        {
            Statuses.UpdateTime();
            Resists.Update();
            resists.Add(Resists.GetResistValue(foe, AbnormalType.Stun));
        }

        // The first reading is still 200; after that each turn takes about a quarter, to 149 and
        // then 111. In the end there is no value at all, rather than a 0.
        Assert.Equal([200, 149, 111], resists[..3]);
        Assert.Null(resists[^1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_restriction_from_a_row_with_too_short_a_time_still_lasts_two_turns(int maxTime)
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        TestRandom.Seed(1);

        // The statuses are built but not added to the foe, so this is the time the constructor
        // sets.
        Assert.All(
            new ICombatStatus[]
            {
                new Sleep(hero, foe, maxTime), new Paralyze(hero, foe, maxTime), new Frozen(hero, foe, maxTime),
            },
            status => Assert.Equal(2, status.Time));
    }

    [Fact]
    public void A_listener_that_throws_is_an_error()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        BattleUnitEvent.Instance.OnUnitDamageAsObservable().Subscribe(_ => throw new InvalidOperationException());

        // The exception does not break off the strike for the caller; it reaches the host as one
        // error.
        Assert.Single(arena.Host.ExpectErrors(() => Strike(hero, foe)));
    }
}
