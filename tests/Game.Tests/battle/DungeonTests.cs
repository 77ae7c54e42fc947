/*
 * Plays battle runs, or single steps of them, on small tables and checks their results, order and
 * release. A test calls Start, which fills the missions and drops and fixes the dice, then makes
 * fighters and a quest and steps the host's frames while a DungeonRun goes on. Subscriptions are
 * made before the step they watch, so that early events are not missed. Tests that leave midway
 * dispose the run, let time pass, and then look for battle singletons that were made again. Since
 * the dice are fixed, most expectations are exact sums that follow from the fighters' stats.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Modules.ReactiveExtension;
using Orbelin.Battle;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Scene.Explore;
using static Constants.BattleConstants;
using static Constants.EquipmentConstants;
using static Constants.MissionConstants;
using static Constants.SkillConstants;
using static Game.Tests.Battle.BattleTables;

namespace Game.Tests.Battle;

public sealed class DungeonTests
{
    /// <summary>
    /// Kills and Damage are the ids of the two missions that Start fills, and Progress reads their
    /// counts by the same ids.
    /// </summary>
    private const uint Kills = 1;
    private const uint Damage = 2;

    /// <summary>Falls to one blow of a plain character, and drops three ore.</summary>
    private static readonly Stats Slime = new(Hp: 900, Attack: 100, Agility: 1, Exp: 101, Drops: 1);

    /// <summary>
    /// AssertStoppedLeavingNoBattleSingletons looks for exactly these types, so a singleton that is
    /// missing from the list would go unnoticed after a run is left.
    /// </summary>
    private static readonly Type[] RunSingletons =
    [
        typeof(BattleManager), typeof(BattleTaskManager), typeof(BattleUnitManager), typeof(BattleDropManager),
        typeof(BattleFacilityManager), typeof(BattleMessageManager), typeof(BattleUnitEvent),
        typeof(BattleUnitAbnormalResistManager), typeof(BattleUnitStatusFluctuationManager),
        typeof(BattleUnitStatusStackManager), typeof(BattleUnitCombatStatusManager), typeof(BattleUnitConditionManager),
        typeof(BattleUnitEventManager),
    ];

    /// <summary>
    /// Read anew on each use, because a run's release drops the singleton and the next run works
    /// with another one. A reference kept from before would still point at the old battle.
    /// </summary>
    private static BattleManager Manager => BattleManager.Instance;

    /// <summary>
    /// The tests rely on the order: the party's units come first, in the order given to the run,
    /// and the enemies after them. With one hero, Units[0] is the hero and Units[1..] are the
    /// enemies.
    /// </summary>
    private static BattleUnit[] Units => BattleUnitManager.Instance.GetAllUnits();

    [Fact]
    public void A_party_clears_a_dungeon_on_auto_and_gains_experience_drops_and_mission_progress()
    {
        using var rules = Start();
        var (hero, reserve) = (Character(new()), Character(new()));
        var quest = Quest(floors: 3, [Enemy(Slime), Enemy(Slime)]);
        Manager.SetAutoMode(AutoModeType.AutoHighSpeed);
        using var run = new DungeonRun(rules.Host, quest, hero).Start();

        rules.Host.Await(run.Execution);

        // On each floor the hero fells one slime before it can act, takes one blow of 100 from the
        // other and fells that one on the next turn. Three floors therefore cost 300 HP.
        Assert.Equal(10_000 - (3 * 100), Units[0].Hp);
        // Both drop lines of the second floor show the stock after that whole floor, 2 floors × 2
        // slimes × 3 ore = 12. A total counted up drop by drop would reach 12 in one line alone.
        Assert.Equal(2, Arena.ReadLog().Count(line => line.EndsWith("×3! (Owned: 12)", StringComparison.Ordinal)));
        Assert.Equal(ResultType.Clear, run.Play().Result);
        // The reserve did not fight and gets half, rounded down for each kill: 101 / 2 = 50, six
        // times 300. Halving the sum of 606 would give 303, so the odd 101 shows where the
        // rounding happens.
        Assert.Equal((6 * 101ul, 6 * 50ul), (hero.TotalExp, reserve.TotalExp));
        Assert.Equal(18ul, rules.Materials(SmallTables.Ore));
        // Damage counts the full blow and not the HP that was left: six blows of 1000 make 6000,
        // although the slimes had 5400 HP between them.
        Assert.Equal((6ul, 6000ul), (Progress(Kills), Progress(Damage)));
        Assert.True(UserQuestModel.Instance.IsCleared(quest));
    }

    [Fact]
    public void The_log_moves_one_message_to_a_tap_and_holds_under_a_window()
    {
        using var rules = Start();
        // With 99,000 HP against blows of about 1000, the enemy outlasts the test, so the log does
        // not run dry.
        using var run = new DungeonRun(rules.Host, Quest(1, [Enemy(new(Hp: 99_000, Attack: 1))]), Character(new()));
        using var shown = BattleMessageManager.Instance.OnNextMessageAsObservable().ToLiveList();
        run.Start();
        rules.Host.StepSeconds(2);
        Assert.Single(shown);

        for (var taps = 1; taps <= 5; taps++)
        {
            // One request is used up by one message. The full second that follows would show a
            // second message if the request stayed in force.
            Manager.ReqestNext = true;
            rules.Host.StepSeconds(1);
            Assert.Equal(1 + taps, shown.Count);
        }

        // The window is opened before auto mode is set, so the two seconds show that an open
        // window holds back the automatic advance as well.
        Manager.IsWindowOpen = true;
        Manager.SetAutoMode(AutoModeType.Auto);
        rules.Host.StepSeconds(2);
        Assert.Equal(6, shown.Count);

        Manager.IsWindowOpen = false;
        rules.Host.StepSeconds(1.9);
        // Ten messages follow in the 1.9 seconds after the window closes, 6 + 10 = 16. The count
        // hangs on the pace of auto mode, so a change to its interval shows up here.
        Assert.Equal(16, shown.Count);
    }

    [Fact]
    public void A_run_prepared_in_manual_mode_ends_the_auto_advance_of_the_last_one()
    {
        using var rules = Start();
        Manager.SetAutoMode(AutoModeType.Auto);
        rules.Host.StepSeconds(1);
        // Proves that the auto advance is really at work; without this, the False at the end could
        // pass for the wrong reason.
        Assert.True(Manager.ReqestNext);

        // Prepare takes the mode from the saved play data, so the manual mode is written there and
        // not set on the manager.
        LocalDataManager.Get<PlayData>().AutoMode = AutoModeType.None;
        Manager.Prepare();
        // Cleared by hand after Prepare, so that a request seen a second later could come from
        // nothing but an auto advance that lived on.
        Manager.ReqestNext = false;
        rules.Host.StepSeconds(1);

        Assert.Equal(AutoModeType.None, Manager.AutoMode);
        Assert.False(Manager.ReqestNext);
    }

    [Fact]
    public void A_step_s_controller_is_found_by_its_own_class_and_the_base_class_finds_none()
    {
        using var rules = Start();

        BattleController?[] found =
        [
            Manager.GetController<BattleSetupController>(), Manager.GetController<BattleMainController>(),
            Manager.GetController<BattleFinishController>(),
        ];

        // This also pins the order of GetAllControllers: setup, main, finish.
        Assert.Equal(Manager.GetAllControllers(), found);
        // The lookup goes by the exact class. If it accepted subclasses, asking for
        // BattleController would return one of the three steps.
        Assert.Null(Manager.GetController<BattleController>());
    }

    [Fact]
    public void The_battle_waits_for_a_hook_and_asks_for_the_pause_menu_on_a_return()
    {
        using var rules = Start();
        var hero = Character(new());
        using var run = new DungeonRun(rules.Host, Quest(1, [Enemy(Slime)]), hero);
        using var pauses = Manager.OnRequestPauseMenuAsObservable().ToLiveList();
        // Begin takes hold of the result as a screen would, and the battle stays in its main step
        // until End is called on the same handler.
        using var results = Manager.GetController<BattleMainController>()!.OnRequestResultAsObservable()
            .Do(handler => handler.Begin())
            .ToLiveList();
        Manager.SetAutoMode(AutoModeType.AutoHighSpeed);
        run.Start();

        rules.Host.StepSeconds(5);
        // The minute away comes while the result is held, so the run is still there to ask for the
        // menu, and one return must ask once.
        rules.Host.Suspend(TimeSpan.FromMinutes(1));

        Assert.Equal(BattleStep.Main, Manager.Step);
        Assert.Single(pauses);
        // Assert.Single hands back the one held handler. Ending it lets the run go on, and the
        // Await after it would not finish otherwise.
        Assert.Single(results).End();
        rules.Host.Await(run.Execution);
    }

    [Fact]
    public void A_result_waits_for_the_screen_to_be_done_with_it_or_for_a_frame_when_nobody_holds_it()
    {
        using var rules = Start();
        using var run = new DungeonRun(rules.Host, Quest(1, [Enemy(Slime)]), Character(new()));
        var main = Manager.GetController<BattleMainController>()!;
        // Just the Destruction request is held. The Clear request reaches the same observable but
        // is filtered out before Begin, so nobody holds it.
        using var held = main.OnRequestResultAsObservable()
            .Where(handler => handler.resultType == ResultType.Destruction)
            .Do(handler => handler.Begin())
            .ToLiveList();

        var unheldRequest = main.RequestResult(ResultType.Clear);
        var heldRequest = main.RequestResult(ResultType.Destruction);
        // Read before any frame is stepped: even a result that nobody holds must not complete
        // within the call itself.
        var atOnce = (unheldRequest.IsCompleted, heldRequest.IsCompleted);
        rules.Host.Step(3);
        var afterFrames = (unheldRequest.IsCompleted, heldRequest.IsCompleted);
        Assert.Single(held).End();
        // Letting go does not complete the request on the spot for this test; one frame is given
        // for the wait to notice it.
        rules.Host.Step();

        Assert.Equal(((false, false), (true, false), true), (atOnce, afterFrames, heldRequest.IsCompleted));
    }

    // A task hook that nobody holds costs no frame: three of them come to every action.
    [Fact]
    public void A_battle_task_goes_on_in_the_same_frame_unless_its_hook_is_held()
    {
        using var rules = Start();
        var main = Manager.GetController<BattleMainController>()!;
        var ran = new List<int>();
        BattleTaskManager.Instance.AddTask(new(() => ran.Add(1)));
        BattleTaskManager.Instance.AddTask(new(() => ran.Add(2)));
        Manager.ReqestNext = true;

        AssertGoesOnUnlessHeld(rules, main.OnTaskExecuteAsObservable(), main.ExecuteBattleTask, unheld: () =>
        {
            // The one call emptied the queue in the order the tasks were added. A third task is
            // then queued, so that the second, held call has a hook to wait at.
            Assert.Equal([1, 2], ran);
            BattleTaskManager.Instance.AddTask(new(() => ran.Add(3)));
        });
    }

    [Fact]
    public void A_floor_s_setup_goes_on_in_the_same_frame_unless_its_hook_is_held()
    {
        using var rules = Start();
        var setup = Manager.GetController<BattleSetupController>()!;
        using var finished = setup.OnFinishAsObservable().ToLiveList();
        setup.QuestId = Quest(floors: 2, [Enemy(Slime)]);
        (setup.Floor, setup.UserCharacterIds) = (1, [Character(new()).UniqueId]);

        // The same floor is set up twice, first unheld and then held. The finish hook is watched
        // but not held, so it counts one completed setup after the first run and two after the
        // second.
        AssertGoesOnUnlessHeld(
            rules, setup.OnSetupAsObservable(), setup.Execute, unheld: () => Assert.Single(finished));
        Assert.Equal(2, finished.Count);
    }

    /// <summary>
    /// The step ends in the frame it begins while nobody holds its hook; once the hook is held, it waits until it is
    /// let go. <paramref name="unheld"/> looks at what the first run did and readies the second.
    /// </summary>
    private static void AssertGoesOnUnlessHeld(
        TestRules rules, Observable<AsyncHandler> hooks, Func<Task> step, Action unheld)
    {
        // One subscription serves both runs: while the flag is false the handlers pass by
        // untouched and stay out of the list, so the Assert.Single below counts the second run's
        // hook alone.
        var isHeld = false;
        using var held = hooks.Where(_ => isHeld).Do(handler => handler.Begin()).ToLiveList();
        // No frame is stepped before this check, so a step that waited even one frame would fail
        // it.
        Assert.True(step().IsCompleted);
        unheld();

        isHeld = true;
        var heldStep = step();
        rules.Host.Step(3);
        Assert.False(heldStep.IsCompleted);
        Assert.Single(held).End();
        rules.Host.Step();
        Assert.True(heldStep.IsCompleted);
    }

    [Fact]
    public void A_retire_ends_the_run_and_still_grants_the_floors_drops()
    {
        using var rules = Start();
        var quest = Quest(floors: 3, [Enemy(Slime), Enemy(Slime)]);
        // The first death asks for the retreat, while the second slime still stands. That is why
        // one floor is reported, not cleared, with one slime's 3 ore and one blow of 1000.
        BattleUnitManager.Instance.OnAfterDeadAsObservable().Subscribe(_ => Manager.RequestRetire());

        var report = new DungeonRun(rules.Host, quest, Character(new())).Play();

        Assert.Equal(ResultType.Retire, report.Result);
        Assert.False(Assert.Single(report.Floors).IsCleared);
        Assert.Equal((3ul, 1000ul), (rules.Materials(SmallTables.Ore), Progress(Damage)));
    }

    [Fact]
    public void Leaving_stops_the_run_and_the_next_one_inherits_nothing()
    {
        using var rules = Start();
        // Agility 99 lets the poisoner act before the hero. A floor then costs the hero a blow of
        // 100 and 500 of poison before the slime is gone.
        var poisoner = Enemy(Slime with { Agility = 99 }, Skill(ActiveSkillType.ToxicShot, "1 100 100 500 0 9 1"));
        var (hero, quest) = (Character(new()), Quest(floors: 2, [poisoner]));
        // This listens to the first battle's event singleton. The second run has its own, so the
        // count must stay at 2 until the end of the test.
        using var oldHits = BattleUnitEvent.Instance.OnUnitDamageAsObservable().ToLiveList();
        Manager.SetAutoMode(AutoModeType.AutoHighSpeed);
        var first = new DungeonRun(rules.Host, quest, hero).Start();
        rules.Host.StepUntil(() => oldHits.Count == 2);

        first.Dispose();
        // Coming back from a suspension and two more seconds of frames give leftover waits and
        // listeners of the stopped run a chance to stir.
        rules.Host.Suspend(TimeSpan.FromSeconds(1));
        rules.Host.StepSeconds(2);

        AssertStoppedLeavingNoBattleSingletons(first);

        var report = new DungeonRun(rules.Host, quest, hero).Play();

        // 600 HP go on each floor, so 9400 and then 8800 of 10,000 are left. Wounds or poison
        // carried over from the abandoned run would make both shares lower.
        Assert.Equal([0.94f, 0.88f], report.Floors.Select(floor => floor.PartyHp));
        Assert.Equal((2, 2ul, 2000ul), (oldHits.Count, Progress(Kills), Progress(Damage)));
        // Two floors of 3 ore make one entry of 6; drops kept from the first run would raise it.
        Assert.Equal(6u, Assert.Single(report.Drops).Num);
    }

    // A scene left while an unheld result waits its frame: the battle must not go on to its finish after the release.
    [Fact]
    public void Leaving_while_a_result_that_nobody_holds_waits_its_frame_stops_the_run_there()
    {
        using var rules = Start();
        var run = new DungeonRun(rules.Host, Quest(floors: 1, [Enemy(Slime)]), Character(new())).Start();
        var requested = false;
        // The handler is noted without Begin, so the result stays unheld and waits its own frame.
        using var results = Manager.GetController<BattleMainController>()!.OnRequestResultAsObservable()
            .Subscribe(_ => requested = true);
        rules.Host.StepUntil(() =>
        {
            // Asked for again in every frame, because without auto mode each message needs its own
            // request before the fight can reach its result.
            Manager.ReqestNext = true;
            return requested;
        });

        run.Dispose();
        rules.Host.StepSeconds(2);

        AssertStoppedLeavingNoBattleSingletons(run);
    }

    // A scene left during the pause before the first blows: the rest of the turn must not make its singletons again.
    [Fact]
    public void Leaving_in_the_pause_before_a_floor_s_first_turn_stops_the_run_there()
    {
        using var rules = Start();
        var run = new DungeonRun(rules.Host, Quest(floors: 1, [Enemy(Slime)]), Character(new())).Start();
        rules.Host.StepUntil(() => Manager.Step == BattleStep.Main);
        rules.Host.StepSeconds(0.3);
        // Makes sure that the run is still in the pause of the first turn. If the fight had moved
        // on, the test would no longer cover this moment.
        Assert.Equal(1, Manager.Turn);

        run.Dispose();
        rules.Host.StepSeconds(2);

        AssertStoppedLeavingNoBattleSingletons(run);
    }

    // A scene left as a floor's fight ends: its finish, a frame later, must not make the singletons again.
    [Fact]
    public void Leaving_between_two_steps_stops_the_run_before_the_next()
    {
        using var rules = Start();
        Manager.SetAutoMode(AutoModeType.AutoHighSpeed);
        var run = new DungeonRun(rules.Host, Quest(floors: 2, [Enemy(Slime)]), Character(new())).Start();
        // The run is disposed from inside the notice of the step change, which is the narrow gap
        // between the end of the fight and the start of the finish step.
        Manager.OnStepChangedAsObservable().Where(step => step == BattleStep.Finish).Subscribe(_ => run.Dispose());

        rules.Host.StepUntil(() => run.Execution.IsCompleted);
        rules.Host.StepSeconds(1);

        AssertStoppedLeavingNoBattleSingletons(run);
    }

    // A scene left while its views still hold a floor's opening: they went with it, and nobody will let the hook go.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_while_a_floors_opening_is_held_stops_the_run_there(bool firstHook)
    {
        using var rules = Start();
        var setup = Manager.GetController<BattleSetupController>()!;
        var held = false;
        (firstHook ? setup.OnSetupAsObservable() : setup.OnFinishAsObservable()).Subscribe(handler =>
        {
            handler.Begin();
            held = true;
        });
        var run = new DungeonRun(rules.Host, Quest(floors: 1, [Enemy(Slime)]), Character(new())).Start();
        rules.Host.StepUntil(() => held);

        run.Dispose();
        rules.Host.StepSeconds(2);

        AssertStoppedLeavingNoBattleSingletons(run);
    }

    [Theory]
    [InlineData(ActiveSkillType.ToxicShot, "1 1 100 5000 0 3 1")]
    [InlineData(ActiveSkillType.Flame, "100 300 3 1")]
    public void A_last_enemy_that_dies_of_a_status_is_rewarded(ActiveSkillType type, string arguments)
    {
        using var rules = Start();
        var hero = Character(new(), Skill(type, arguments));

        // The blow that carries the status is too weak for the slime's 900 HP, so the death comes
        // from the status and not from a direct hit. It must still pay the usual 101 experience, 3
        // ore and one kill.
        var report = new DungeonRun(rules.Host, Quest(1, [Enemy(Slime)]), hero).Play();

        Assert.Equal(ResultType.Clear, report.Result);
        Assert.Equal((101ul, 3ul, 1ul), (hero.TotalExp, rules.Materials(SmallTables.Ore), Progress(Kills)));
    }

    /// <summary>A drop of no kind fails its reward halfway, and the floor later; the death is settled once.</summary>
    [Fact]
    public void A_death_whose_reward_fails_is_not_rewarded_again()
    {
        // This row replaces the ore for enemy 1 and names no content type, so handing out the drop
        // throws.
        using var rules = Start(() => EnemyDropMaster.Fill(Rows.EnemyDrop(1, 1, num: 1, weight: 1)));
        var hero = Character(new());
        var run = new DungeonRun(rules.Host, Quest(1, [Enemy(Slime)]), hero);

        rules.Host.ExpectErrors(() => Assert.ThrowsAny<Exception>(() => run.Play()));

        // Experience is paid before the drop fails, and the kill would be counted after it. A
        // second settlement would show as 202 experience.
        Assert.Equal((101ul, 0ul), (hero.TotalExp, Progress(Kills)));
    }

    /// <summary>A guard of nought points keeps no poison off; one of nought share takes nothing off its harm.</summary>
    [Theory]
    [InlineData("2 0 0 1", 501)]
    [InlineData("2 0 50 1", 251)]
    [InlineData("2 100 0 1", 1)]
    public void A_guard_goes_up_at_the_floor_start(string guard, int hpLost)
    {
        using var rules = Start();
        // The blow itself does 1 damage and the poison 500. Unguarded that makes 501, with half
        // taken off 1 + 250 = 251, and with the poison kept off just the 1.
        var poisoner = Enemy(Slime with { Agility = 99 }, Skill(ActiveSkillType.ToxicShot, "1 1 100 500 0 9 1"));
        var hero = Character(new(), Skill(PassiveSkillType.ResistAbnormal, guard));
        BattleUnit? unit = null;
        // The hero's unit is caught at the first action, so its HP can be read after Play without
        // going back to the unit manager.
        BattleUnitEvent.Instance.OnBeforeActionAsObservable().Subscribe(_ => unit ??= Units[0]);

        var report = new DungeonRun(rules.Host, Quest(1, [poisoner]), hero).Play();

        Assert.Equal((ResultType.Clear, hpLost), (report.Result, 10_000 - unit!.Hp));
    }

    [Fact]
    public void Units_act_by_their_speed_of_the_moment_and_a_stunned_one_sits_out_two_turns()
    {
        using var rules = Start();
        // Takes 15 off the enemy's agility of 20, which leaves 5. The stunner with 10 now comes
        // before the enemy, although the turn began with the enemy ahead, so the order must be
        // worked out again after each action. The cooldown of 9 keeps the skill from coming twice
        // in three turns.
        var slower = Character(new(Agility: 30), Skill(ActiveSkillType.StatusDown, "6 15 1", cooldown: 9));
        var stunner = Character(new(Agility: 10), Skill(ActiveSkillType.StunAttack, "1 1 100 1", cooldown: 9));
        var quest = Quest(1, [Enemy(new(Agility: 20))]);
        var order = "";
        Manager.OnTurnChangedAsObservable().Skip(2).Subscribe(_ => order += " ");
        // Writes each unit's place in Units: 0 is the one who slows, 1 the stunner, 2 the enemy.
        // The enemy is missing from two turns and acts last in the third, still slowed.
        BattleUnitEvent.Instance.OnBeforeActionAsObservable().Subscribe(unit => order += Array.IndexOf(Units, unit));
        var messages = BattleMessageManager.Instance;

        new DungeonRun(rules.Host, quest, slower, stunner) { TurnLimit = 3 }.Play();

        Assert.Equal("01 01 012", order.Trim());
        Assert.Equal(2, messages.Messages.Count(info => info.Message.Contains("seeing stars")));
    }

    [Fact]
    public void When_both_sides_fall_the_party_has_lost()
    {
        using var rules = Start();
        // The poisoner acts first and its poison takes the hero's whole HP, but not before the
        // hero has felled the slime with one blow. Both sides are then down in the same turn, and
        // the second floor must not begin.
        var poisoner = Enemy(Slime with { Agility = 99 }, Skill(ActiveSkillType.ToxicShot, "1 1 100 0 100 3 1"));

        var report = new DungeonRun(rules.Host, Quest(2, [poisoner]), Character(new())).Play();

        Assert.Equal((ResultType.Destruction, 1), (report.Result, report.Floors.Count));
    }

    [Fact]
    public void Each_floor_has_stronger_enemies_in_letters_and_puts_the_partys_gifts_in_force_once_more()
    {
        using var rules = Start();
        var hero = Character(new(), Skill(PassiveSkillType.StatusUp, "3 50 1"));
        Wear(hero, ability: (EquipmentAbilityType.StatusUpHpPercentAbove, "10 3 100"));
        var quest = Quest(2, [.. Enumerable.Repeat(Enemy(Slime), 5)], floorScale: 50);
        var floors = new List<string>();
        // The turn count starts over on each floor, so turn 2 of the hero comes once per floor and
        // gives one entry for each.
        BattleUnitEvent.Instance.OnBeforeActionAsObservable().Where(unit => Manager.Turn == 2 && unit == Units[0])
            .Subscribe(unit => floors.Add(
                $"{BattleUnitStatusCalc.GetAttack(unit)} {Units[1].Hp} " +
                string.Concat(Units[1..].Select(enemy => enemy.Name))));

        new DungeonRun(rules.Host, quest, hero).Play();

        // The hero's attack is 1000 × 1.5 × 2 = 3000 on both floors; gifts put on top of the old
        // ones would raise it on the second. The enemies gain 50% of 900 HP with each floor, to
        // 1350 and 1800.
        Assert.Equal(["3000 1350 (A)(B)(C)(E)(D)", "3000 1800 (A)(B)(C)(E)(D)"], floors);
    }

    [Fact]
    public void A_treasure_floor_ends_the_run_without_a_fight()
    {
        using var rules = Start();
        Manager.GetController<BattleSetupController>()!.IsTreasureFloor = true;

        using var run = new DungeonRun(rules.Host, Quest(1, [Enemy(Slime)]), Character(new())).Start();
        rules.Host.Await(run.Execution);

        Assert.Equal(BattleStep.Exit, Manager.Step);
        Assert.Empty(Units);
    }

    [Fact]
    public void An_experience_boost_counts_five_times()
    {
        using var rules = Start();
        var (hero, reserve) = (Character(new()), Character(new()));
        UserBonusBoostModel.Instance.Add(
            BonusBoostConstants.BonusBoostType.ExpBoost, null, SystemModel.Instance.LocalTime.AddHours(1));

        new DungeonRun(rules.Host, Quest(1, [Enemy(Slime)]), hero).Play();

        // The boost is applied before the halving: 5 × 101 = 505, and 505 / 2 = 252. Five times
        // the reserve's usual 50 would be 250.
        Assert.Equal((505ul, 252ul), (hero.TotalExp, reserve.TotalExp));
    }

    [Fact]
    public void A_challenge_boss_keeps_its_wounds_across_a_restart_and_its_kill_is_ranked()
    {
        const uint quest = 1;
        using var rules = Start(() =>
        {
            Quest(1, [Enemy(new(Hp: 5000, Attack: 1, IsBoss: true))], isChallenge: true);
            ChallengeQuestMaster.Fill(Rows.ChallengeQuest(quest, 50, 3600, 60, playFabLeaderBoard: "Boss"));
            CharacterStatusMaster.Fill(Rows.CharacterStatus(
                SmallTables.Squire, Rarity.Common, 0, 1, baseHp: 100, baseAttack: 1000));
            Skill(PassiveSkillType.Protect, "0", skillId: 31002);
        });
        // Sets up the stored progress before the run that reads it, and fixes the dice anew
        // because a restart may lie in between. The characters are read from the model each time,
        // since the restart loads them again.
        DungeonRun Challenge(int turnLimit)
        {
            Assert.True(rules.Host.Await(UserQuestModel.Instance.SetupChallengeQuestProgress(quest)));
            TestRandom.Fix(Arena.EvenDice);
            return new DungeonRun(rules.Host, quest, UserCharacterModel.Instance.Characters) { TurnLimit = turnLimit };
        }

        rules.GiveCharacter(SmallTables.Squire);
        Assert.Equal(ResultType.Retire, Challenge(turnLimit: 2).Play().Result);
        rules.Restart();
        var second = Challenge(turnLimit: 9).Start();
        // Two turns at 1000 a blow took 2000 of the boss's 5000 HP, and the rest was stored when
        // the first run retired.
        Assert.Equal(3000, Units.Single(unit => unit.Group == BattleGroup.Enemy).Hp);
        Assert.Equal(ResultType.Clear, second.Play().Result);

        // Three turns leave the counter at 4, and the tie-break adds 5.
        var ranking = rules.Host.Await(QuestModel.Instance.GetChallengeQuestTopRanking(quest))!;
        Assert.Equal((10_000 / 4) + 5, Assert.Single(ranking.Leaderboard).StatValue);
        UserQuestModel.Instance.SkipChallengeQuestReSpawnTime(quest);
        using var third = Challenge(turnLimit: 9).Start();
        // After the kill the boss returns with half as much HP again, 5000 × 1.5 = 7500, and
        // without its old wounds.
        Assert.Equal(7500, Units[^1].Hp);
    }

    [Fact]
    public void An_enemy_that_never_skips_uses_the_skill_in_each_of_its_slots()
    {
        using var rules = Start();
        // The enemy's 5000 HP last about five blows, so with a cooldown of 9 each skill can be
        // used once. Two lines with "uses" therefore mean that both slots had their turn.
        var blow = Skill(ActiveSkillType.PowerAttack, "1 150 1", cooldown: 9);
        var rally = Skill(ActiveSkillType.StatusUp, "1 3 10", cooldown: 9);
        var quest = Quest(floors: 1, [Enemy(new(Hp: 5000, Attack: 1), blow, rally)]);
        Manager.SetAutoMode(AutoModeType.AutoHighSpeed);
        using var run = new DungeonRun(rules.Host, quest, Character(new())).Start();

        rules.Host.Await(run.Execution);

        var log = Arena.ReadLog();
        Assert.Equal(2, log.Count(line => line.Contains(" uses ", StringComparison.Ordinal)));
        Assert.Contains(log, line => line.EndsWith("'s Attack rises by 10%!", StringComparison.Ordinal));
    }

    // Never fewer slots than fixed enemies, who take the first ones with the skill levels of their row (1 past its
    // end); the other slots drawn at random, each enemy at a level below its top.
    [Fact]
    public void A_floor_sets_its_fixed_enemies_in_their_slots_and_draws_the_rest()
    {
        const uint quest = 1;
        using var rules = Start(() =>
        {
            // The second floor's row asks for two enemies, but three fixed ones are set there, so
            // three must stand.
            Dungeon(quest, QuestConstants.QuestTab.Normal, 2, [new(1, quest, 1, 1, 3), new(2, quest, 2, 2, 2)]);
            var guard = Enemy(new(Hp: 10), 7, 8);
            DungeonFixedEnemyMaster.Fill(
                [.. Enumerable.Range(0, 3).Select(slot => new DungeonFixedEnemyMaster.Record(
                    quest, 2, (byte)slot, guard, 4, [3], null))]);
            var stray = Enemy(new(Hp: 10));
            DungeonEnemyMaster.Fill(new DungeonEnemyMaster.Record(1, quest, stray, 5, 8, 1, 1, 1, null, 1));
        });
        TestRandom.Seed(1);

        var guarded = BattleUnitBuilder.BuildQuestEnemyInfo(quest, 2, null)!;
        // Two hundred draws from a fixed seed are enough for each possible count and level to turn
        // up, and the result stays the same from run to run.
        var drawn = Enumerable.Range(0, 200)
            .Select(_ => BattleUnitBuilder.BuildQuestEnemyInfo(quest, 1, null)!)
            .ToArray();

        Assert.Equal<uint?>([0, 1, 2], guarded.Select(info => info.Formation));
        Assert.All(guarded, info => Assert.Equal([(7u, 3u), (8u, 1u)], info.Skills.Select(s => (s.SkillId, s.Level))));
        Assert.Equal([2, 3], drawn.Select(floor => floor.Count).Distinct().Order());
        Assert.Equal([5u, 6u, 7u], drawn.SelectMany(floor => floor).Select(info => info.Level).Distinct().Order());
        Assert.Null(BattleUnitBuilder.BuildQuestEnemyInfo(quest, 3, null));
    }

    /// <summary>A quest of the tab, on a dungeon of its own id and floors, with these counts of enemies.</summary>
    private static void Dungeon(
        uint quest, QuestConstants.QuestTab tab, uint floors, DungeonEnemyOrganizeMaster.Record[] organize)
    {
        QuestMaster.Fill(Rows.Quest(quest, tab, dungeonId: quest));
        DungeonMaster.Fill(Rows.Dungeon(quest, floorNum: floors));
        DungeonEnemyOrganizeMaster.Fill(organize);
    }

    [Fact]
    public void A_challenge_stores_each_enemy_drawn_at_random_in_a_slot_of_its_own()
    {
        const uint quest = 1;
        using var rules = Start(() =>
        {
            Dungeon(quest, QuestConstants.QuestTab.Challenge, 1, [new(1, quest, 1, 2, 2)]);
            var enemy = Enemy(new(Hp: 5000, Attack: 1));
            DungeonEnemyMaster.Fill(Rows.DungeonEnemy(1, quest, enemy, 1, 1, 1, 1, 1, weight: 1));
            ChallengeQuestMaster.Fill(Rows.ChallengeQuest(quest, 50, 3600, 60, playFabLeaderBoard: "Boss"));
        });
        Assert.True(rules.Host.Await(UserQuestModel.Instance.SetupChallengeQuestProgress(quest)));
        var party = Character(new());
        using var run = new DungeonRun(rules.Host, quest, party).Start();
        var enemies = Units.Where(unit => unit.Group == BattleGroup.Enemy).ToArray();
        // Enemies drawn at random have no formation, so a slot number cannot be taken from there.
        // Stored under one shared number, they would overwrite or be mistaken for each other.
        Assert.All(enemies, unit => Assert.Null(unit.Formation));
        // Different HP tell the two enemies apart in the stored rows.
        enemies[0].SetHp(1000);
        enemies[1].SetHp(2000);

        var screen = new ExploreViewModel();
        screen.Setup(new ExploreData { questId = quest, floor = 1, userCharacterIds = [party.UniqueId] });
        screen.SaveChallengeQuestProgress(force: true);

        // The next visit puts back in each slot the enemy stored under its number.
        var stored = UserQuestModel.Instance.GetChallengeQuestProgress(quest)!.Enemys!;
        Assert.Equal([(0, 1000), (1, 2000)], stored.Select(enemy => (enemy.Index, enemy.Hp)));
    }

    /// <summary>The run ended cancelled, and nothing of the battle was made again after its release.</summary>
    private static void AssertStoppedLeavingNoBattleSingletons(DungeonRun run)
    {
        Assert.True(run.Execution.IsCanceled);
        // Searches the registry instead of reading Instance, which could itself make the object
        // that should be gone.
        Assert.DoesNotContain(
            SingletonManager.GetAllInstance()!,
            singleton => RunSingletons.Contains(singleton.GetType()));
    }

    private static ulong Progress(uint missionId) => UserMissionModel.Instance.GetMissionProgress(missionId);

    private static TestRules Start(Action? fillTables = null)
    {
        var rules = TestRules.Start(() =>
        {
            // The maximum is far above what a test reaches, so progress is not cut off and shows
            // the true sums.
            MissionMaster.Fill(
                Rows.Mission(Kills, missionType: MissionType.KillEnemy, progressMax: 1000),
                Rows.Mission(Damage, missionType: MissionType.TakeDamage, progressMax: 1_000_000));
            EnemyDropMaster.Fill(new uint[] { 1, 2 }.Select(enemy =>
                Rows.EnemyDrop(enemy, enemy, ContentType.Material, SmallTables.Ore, 3, 1)));
            // Runs last, so that a test's own rows take the place of the standard ones.
            fillTables?.Invoke();
        });
        TestRandom.Fix(Arena.EvenDice);
        return rules;
    }
}
