/*
 * Checks the numbers of a fight, from status changes through damage, shields and reflections to
 * the lines of the log. Most tests open an Arena, which fixes the dice, place units with only the
 * statuses that matter, strike through BattleLogic, and compare damage, hit points or log text.
 * The expected values rest on the fixed dice and on the defaults of Stats, so a change to either
 * moves them. Units, conditions and messages live in shared managers, which is why a test starts a
 * game of its own and disposes it.
 */
using Constants;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Battle.UnitCondition;
using static Constants.BattleConstants;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;
using static Game.Tests.Battle.Arena;

namespace Game.Tests.Battle;

public sealed class DamageTests
{
    // The last double below 1, the highest draw that the random source can make.
    private const double HighestDice = 0.99999999999999989;

    [Fact]
    public void Buffs_and_debuffs_add_up_and_run_out()
    {
        using var arena = new Arena();
        var hero = arena.Hero();
        // Attack changes are percentages that are summed before use: 20 + 10 - 50 = -20, which
        // turns 1000 into 800. Agility changes are plain points: 10 + 15 - 5 = 20.
        BattleLogic.StatusUp(hero, hero, StatusType.Attack, 20, null);
        BattleLogic.StatusUp(hero, hero, StatusType.Attack, 10, 2);
        BattleLogic.StatusDown(hero, hero, StatusType.Attack, 50, 1);
        BattleLogic.StatusUp(hero, hero, StatusType.Agility, 15, null);
        BattleLogic.StatusDown(hero, hero, StatusType.Agility, 5, null);
        var slow = arena.Foe(new(Agility: 2));
        // An equal rise and fall must leave exactly 2; a remainder just below it, cut to a whole
        // number, would read as 1.
        BattleLogic.StatusUp(slow, slow, StatusType.Agility, 0.1f, null);
        BattleLogic.StatusDown(slow, slow, StatusType.Agility, 0.1f, null);

        Assert.Equal((800, 20), (BattleUnitStatusCalc.GetAttack(hero), BattleUnitStatusCalc.GetAgility(hero)));
        Assert.Equal(2, BattleUnitStatusCalc.GetAgility(slow));
        // The first update ends the debuff of one turn, leaving 30 % up; the second ends the buff
        // of two turns, leaving 20 %. The change with a null time stays.
        BattleUnitStatusStackManager.Instance.UpdateTime();
        Assert.Equal(1300, BattleUnitStatusCalc.GetAttack(hero));
        BattleUnitStatusStackManager.Instance.UpdateTime();
        Assert.Equal(1200, BattleUnitStatusCalc.GetAttack(hero));
    }

    [Fact]
    public void Defence_penetration_and_elements_shape_a_blow()
    {
        using var arena = new Arena();
        var fire = BattleTables.Character(new(Element: Element.Fire));
        var wind = BattleTables.Character(new(Element: Element.Wind));
        // The element shares are added and not multiplied: 1.35 + 0.1225 - 0.35 = 1.1225, so a
        // blow of 1000 comes to 1122.
        BattleTables.Wear(fire, EquipmentType.Weapon, Element.Fire);
        BattleTables.Wear(fire, EquipmentType.Weapon, Element.Fire);
        BattleTables.Wear(wind, EquipmentType.Armor, Element.Wind);
        var (plain, wall) = (arena.Hero(), arena.Foe(new(Defense: 10_000)));
        BattleLogic.StatusUp(plain, plain, StatusType.PhysicalReduction, 50, null);

        // Both results fit 1000 x 10,000 / (10,000 + defence). The physical reduction of 50 %
        // leaves 5,000 of the defence and gives 666; magic meets the full 10,000 and gives 500.
        Assert.Equal(666, BattleCalc.CalcPhysicalDamage(plain, wall, 1000, variability: false));
        Assert.Equal(500, BattleCalc.CalcMagicDamage(plain, wall, 1000, variability: false));

        // 1.35 for the elements, and 0.35 x 0.35 for two weapons, less 0.35 for the armour.
        Assert.Equal(1122, BattleCalc.CalcMagicDamage(arena.Hero(fire), arena.Hero(wind), 1000, variability: false));
    }

    // Summed in the other order, the 33.3 breaks would leave 50.000004 % and take the last point of defence.
    [Fact]
    public void Equal_breaks_up_and_down_leave_a_units_own_penetration()
    {
        using var arena = new Arena();
        var (breaker, target) = (arena.Foe(), arena.Foe(new(Defense: 2)));
        foreach (var reduction in new[] { StatusType.PhysicalReduction, StatusType.MagicReduction })
        {
            // The 50 is set as the unit's own status and the two breaks are laid over it, so after
            // they cancel out half of the target's defence of 2 must remain, which is 1.
            breaker.Status.SetStatusValue(reduction, 50);
            BattleLogic.StatusUp(breaker, breaker, reduction, 33.3f, null);
            BattleLogic.StatusDown(breaker, breaker, reduction, 33.3f, null);
        }

        Assert.Equal(1u, BattleCalc.CalcPhysicalDefense(breaker, target));
        Assert.Equal(1u, BattleCalc.CalcMagicDefense(breaker, target));
    }

    /// <summary>
    /// The first two rows sit on either side of a draw of 0.2, which is the lowest chance to hit,
    /// however high the evasion. The last two find the other end: with an evasion of 10 even a draw
    /// of 0.995 hits, and one point more makes it miss.
    /// </summary>
    [Theory]
    [InlineData(0.195, 500, true)]
    [InlineData(0.205, 500, false)]
    [InlineData(0.995, 10, true)]
    [InlineData(0.995, 11, false)]
    public void One_blow_in_five_always_hits(double dice, int evasion, bool hits)
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe(new(Evasion: evasion)));
        // This must follow the Arena, whose constructor fixes the dice at EvenDice.
        TestRandom.Fix(dice);

        Assert.Equal(hits, Strike(hero, foe).isHit);
    }

    /// <summary>
    /// The bottom of the range is the value divided by the rate, 1000 / 1.1 = 909. The top is the
    /// value times the rate and is left out, so the highest draw gives 1099 and not 1100.
    /// </summary>
    [Theory]
    [InlineData(0, 1.1f, 909)]
    [InlineData(HighestDice, 1.1f, 1099)]
    [InlineData(HighestDice, 1.25f, 1249)]
    public void A_spread_value_never_reaches_the_top_of_its_range(double dice, float rate, int value)
    {
        using var host = new TestHost();
        TestRandom.Fix(dice);

        Assert.Equal(value, BattleCalc.CalcVariabilityValue(1000, rate));
    }

    /// <summary>
    /// The largest value counts in full, and each further one adds its percentage of the sum so
    /// far: 20 and 10 give 22, and three tens give 10, 11, 12.1 and so 12. The ties 10.5 and 31.5
    /// become 10 and 32. A zero ranks above -10 but must not swallow it.
    /// </summary>
    [Theory]
    [InlineData(22, 10, 20)]
    [InlineData(12, 10, 10, 10)]
    [InlineData(-10, 0, -10)]
    [InlineData(10, 10, 5)]
    [InlineData(32, 30, 5)]
    public void Conditions_compound_from_the_largest_and_round_half_to_even(int total, params int[] values)
    {
        using var arena = new Arena();
        var hero = arena.Hero();
        Array.ForEach(values, value => Conditions.AddCondition(new DamageUp(hero, value)));

        Assert.Equal(total, Conditions.GetDamageUp(hero, hero));
    }

    [Fact]
    public void A_hit_passes_through_its_steps_in_order()
    {
        using var rules = TestRules.Start();
        rules.Build(FacilityConstants.FacilityType.Battle_DamageUp);
        rules.Build(FacilityConstants.FacilityType.Battle_DamageReduction);
        var quest = BattleTables.Quest(1, [BattleTables.Enemy(new())]);
        using var run = new DungeonRun(rules.Host, quest, BattleTables.Character(new(CriticalRate: 100))).Start();
        // The run holds one character and one enemy, and the test relies on the character being
        // listed first.
        var units = BattleUnitManager.Instance.GetAllUnits();
        var (hero, foe) = (units[0], units[1]);
        // No Arena is used here, so the test fixes the dice itself.
        TestRandom.Fix(EvenDice);
        BattleLogic.Stun(hero, foe, 100);
        // The hero's 10 up and the foe's 35 down are netted to 25 down, which is the quarter taken
        // off below.
        Conditions.AddCondition(new DamageUp(hero, 10));
        Conditions.AddCondition(new DamageDown(foe, 35));
        Conditions.AddCondition(new Shield(foe, 50, null));

        // 101, critical 126, on a stunned target 189, with the facility 208, less a quarter 156, less the shield.
        Assert.Equal(106, Strike(hero, foe, 101).damage);
        // The return blow is neither critical nor aimed at a stunned unit, and neither condition
        // raises or lowers it, so only the reduction facility brings it below 101.
        Assert.Equal(90, Strike(foe, hero, 101).damage);
    }

    [Fact]
    public void Shields_give_way_largest_first_and_only_to_blows()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        var (small, large) = (new Shield(hero, 50, null), new Shield(hero, 100, null));
        Conditions.AddCondition(small);
        Conditions.AddCondition(large);

        // Damage of type Effect goes past the shields, so all 70 arrive although 150 points of
        // shield stand.
        var reflected = new DamageArgument(DamageType.Effect, foe, hero, 70) { Critical = false, Evasion = false };
        Assert.Equal(70, BattleLogic.TakeDamage(new TargetInfo(hero), reflected).damage);
        // The blow of 120 uses up the shield of 100 first and takes 20 from the other. The 30 left
        // there absorb their part of the next blow, and 170 of its 200 get through.
        Assert.Equal(0, Strike(foe, hero, 120).damage);
        Assert.Equal([small], Conditions.Find<Shield>(hero));
        Assert.Equal(170, Strike(foe, hero, 200).damage);
        Assert.False(Conditions.HasShield(hero));
        Assert.Equal(
            ["Hero's shield absorbs 120 damage!", "Hero's shield absorbs 30 damage!"],
            ReadLog()[1..3]);
    }

    [Fact]
    public void A_reflection_is_not_reflected_and_the_slain_reflect_nothing()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe(hp: 100));
        Conditions.AddCondition(new ReflectDamage(foe, 30));
        Conditions.AddCondition(new ReflectDamage(hero, 100));

        // The foe throws back 30 % of 55, which is 16.5 and is cut to 16. The hero reflects
        // everything, so a reflection that could itself be reflected would add further lines to
        // the log.
        Strike(hero, foe, 55);
        Assert.Equal(
            ["Foe takes 55 damage!", "The blow rebounds off Foe!", "Hero suffers 16 damage!"],
            ReadLog());
        // The first blow left the foe 45 of its 100, so this one kills it. The hero has still lost
        // only the first 16, which shows that a dying unit throws nothing back.
        Assert.True(Strike(hero, foe, 55).isKill);
        Assert.Equal(10_000 - 16, hero.Hp);
    }

    [Fact]
    public void Overdone_reductions_and_debuffs_stop_at_nothing()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe(hp: 10));
        var sharp = arena.Foe(new(CriticalRate: 100));
        // The shield shows what hit points would hide: a blow below zero could not lift a hero
        // already at full health, but it would make the shield grow.
        var shield = new Shield(hero, 100, null);
        Conditions.AddCondition(shield);
        Conditions.AddCondition(new DamageDown(hero, 150));
        Conditions.AddCondition(new CriticalDamageDown(hero, 300));
        BattleLogic.StatusDown(hero, foe, StatusType.Attack, 300, null);

        Strike(foe, hero);

        // The critical bonus, 25 - 300 %, takes this blow below nothing before the reductions: it stays at nothing.
        Assert.True(Strike(sharp, hero).isCritical);
        // The foe's attack is down by 300 %, and its heal must come to nothing. A negative attack
        // carried into the heal would take hit points away from the 10 it has.
        BattleLogic.Heal(HealType.Skill, foe, foe, 100, 0, variability: false);

        Assert.Equal((10_000, 100, 10), (hero.Hp, shield.Value, foe.Hp));
    }

    [Fact]
    public void The_log_colours_names_and_numbers()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());

        BattleMessage.AddDamageText(hero, DamageType.Magic, 12, isCritical: false);
        BattleMessage.AddDamageText(foe, DamageType.Magic, 34, isCritical: true);
        // This closes the two damage lines into one message. The status lines that follow stay
        // pending until ReadLog applies them, so the queue can be checked for a single message
        // first.
        BattleMessage.Apply();
        BattleMessage.StatusUp(hero, StatusType.Agility, 10, time: null);
        BattleMessage.StatusDown(foe, StatusType.Attack, 10, time: 3);

        Assert.Equal(
            "<color=#DBAB57>Hero</color> suffers <color=#B2A5F8>12</color> damage!\n"
            + "A critical hit! <color=#DB5858>Foe</color> takes "
            + "<size=115%><color=#FFFA00>34</color></size> damage!\n",
            Assert.Single(BattleMessageManager.Instance.MessageQueue).Message);
        // Agility is told in points and attack in percent, and the count of turns is written only
        // when a time is given.
        Assert.EndsWith("rises by 10!", ReadLog()[2]);
        Assert.EndsWith("falls by 10%! (Turns: 3)", ReadLog()[3]);
    }

    /// <summary>
    /// Spanish leaves a number of four digits ungrouped and parts longer ones with a no-break
    /// space, so both lengths are needed.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "6,151", "20,000", "136,457")]
    [InlineData(Language.Spanish, "6151", "20\u00A0000", "136\u00A0457")]
    public void The_log_writes_damage_heals_and_shields_as_the_language_writes_numbers(
        Language language, string damage, string heal, string shield)
    {
        using var arena = new Arena();
        // The Arena has already loaded texts in its constructor, so the language is switched after
        // it. Texts and number format are set separately and must agree.
        ShippedTexts.Load(language);
        NumberCulture.Current = NumberCulture.Of(language);
        var (hero, foe) = (arena.Hero(), arena.Foe());

        BattleMessage.AddDamageText(foe, DamageType.Physical, 6151, isCritical: false);
        BattleMessage.Heal(hero, 20_000);
        BattleMessage.AddShield(hero, 136_457);
        BattleMessage.BlockShield(hero, 136_457);

        Assert.Equal(
            [
                Line(TextData.BattleMessage.DamageToEnemy, "Foe", damage),
                Line(TextData.BattleMessage.Heal, "Hero", heal),
                Line(TextData.BattleMessage.Shield, "Hero", shield),
                Line(TextData.BattleMessage.BlockShield, "Hero", shield),
            ],
            ReadLog());
        // The expected line is built from the game's own text, so a change of wording does not
        // break the test; only the written number is fixed here.
        static string Line(TextData.BattleMessage line, string name, string number) =>
            WithoutMarkup(TextData.Format(line, name, number));
    }

    [Fact]
    public void The_lines_between_two_applies_make_one_message_and_messages_are_shown_oldest_first()
    {
        using var arena = new Arena();
        var log = BattleMessageManager.Instance;
        var shown = new List<string>();
        log.OnNextMessageAsObservable().Subscribe(info => shown.Add(info.Message));

        // Nothing is pending yet, so this must not add an empty message to the log.
        BattleMessage.Apply();
        // A request made while there is no message is dropped. If it were remembered, the first
        // message would appear by itself and the later request would already show the second.
        log.RequestNextMessage();
        foreach (var line in new[] { "a", "b", "c" })
        {
            BattleMessage.Append(line);
        }

        BattleMessage.Apply();
        BattleMessage.Append("d");
        BattleMessage.Apply();
        log.RequestNextMessage();

        Assert.Equal(["a\nb\nc\n"], shown);
        Assert.Equal(["a\nb\nc\n", "d\n"], log.Messages.Select(info => info.Message));
        log.RequestNextMessage();
        // This request finds nothing new: the last message stays current and no one is told again.
        // Messages that have been shown also remain in the log.
        log.RequestNextMessage();
        Assert.Equal(("d\n", 2, 2), (log.CurrentMessage, shown.Count, log.Messages.Count));
    }
}
