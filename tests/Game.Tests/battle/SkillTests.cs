/*
 * Checks how skills are chosen, paid for, cooled down and built, mostly by the damage, MP and log
 * lines they leave behind. Each test opens an Arena first, adds the rows and units it needs, then
 * acts through a unit's Brain, a skill's Execute or BattleLogic directly. The battle managers and
 * the dice are shared, so the order of seeding, fixing, clearing and striking within a test
 * matters. With the round numbers of Stats, an attack of 100 percent takes 1000 HP.
 */
using Constants;
using Extensions;
using Orbelin.Battle;
using Orbelin.Battle.Equipment;
using Orbelin.Battle.UnitCondition;
using static Constants.EquipmentConstants;
using static Constants.SkillConstants;
using static Game.Tests.Battle.Arena;

namespace Game.Tests.Battle;

public sealed class SkillTests
{
    [Fact]
    public void A_character_pays_and_waits_for_a_skill_and_falls_back_on_its_role_and_then_its_weapon()
    {
        // With 100 MP, the own skill costs 30 and leaves 70 with a cool time of 2. One tick later
        // it still waits, so the role skill takes 20. The third turn pays 30 again and the fourth
        // 20, which leaves 0 MP; in the fifth the own skill has cooled but nothing can be paid,
        // and the plain blow of 1000 is left.
        using var arena = new Arena();
        BattleTables.Skill(ActiveSkillType.PowerAttack, "1 200 1", mp: 20, skillId: 31002);
        var own = BattleTables.Skill(ActiveSkillType.PowerAttack, "1 300 1", cooldown: 2, mp: 30);
        var hero = arena.Hero(BattleTables.Character(new(Role: Role.Fighter), own));
        // The five actions add up to 11,000 damage, more than the default 10,000 HP would show.
        var foe = arena.Foe(new(Hp: 20_000));
        var actions = new List<(int Damage, int Mp)>();

        for (var i = 0; i < 5; i++)
        {
            var hp = foe.Hp;
            // Cool times tick before the choice, so a cool time of 2 costs the skill just one
            // turn.
            hero.Skills.ToList().ForEach(skill => skill.UpdateCoolTime());
            hero.Brain.Run();
            actions.Add((hp - foe.Hp, hero.Mp));
        }

        Assert.Equal([(3000, 70), (2000, 50), (3000, 20), (2000, 0), (1000, 0)], actions);
    }

    [Fact]
    public void A_role_skill_of_no_category_is_left_out_and_the_character_still_fights()
    {
        using var arena = new Arena();
        // The rows already in the table are handed back along with the faulty one.
        SkillMaster.Fill([
            .. SkillMaster.GetAllRecords(),
            Rows.Skill(31001, category: SkillCategory.None, contentId: 31001)]);
        var own = BattleTables.Skill(ActiveSkillType.PowerAttack, "1 300 1");
        BattleUnit? hero = null;

        var errors = arena.Host.ExpectErrors(
            () => hero = arena.Hero(BattleTables.Character(new(Role: Role.Tank), own)));

        Assert.Equal("BattleSkill error.\nSkillId : 31001 Level : 1", Assert.Single(errors).Message);
        Assert.Equal([own], hero!.Skills.Select(skill => skill.SkillId));
    }

    /// <summary>
    /// The skill costs 50 MP. Unskipped, it takes 3000 of the hero's 10,000 HP; skipped, the plain
    /// attack takes 1000.
    /// </summary>
    [Theory]
    [InlineData(0u, 7000)]
    [InlineData(100u, 9000)]
    public void An_enemy_needs_no_mp_but_may_skip_its_skills(uint skipPercent, int hpLeft)
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe(new(SkipPercent: skipPercent)));
        Teach(foe, ActiveSkillType.PowerAttack, "1 300 1", mp: 50);

        foe.Brain.Run();

        Assert.Equal(hpLeft, hero.Hp);
    }

    /// <summary>
    /// The heal finds no one hurt, as the hero is alone and at full HP. The other skill asks for
    /// 101 MP where the hero has 100.
    /// </summary>
    [Theory]
    [InlineData(ActiveSkillType.Heal, "100 0 3 1")]
    [InlineData(ActiveSkillType.MpConsumeAttack, "1 100 101 100 1")]
    public void A_skill_that_cannot_act_costs_nothing_and_gives_way_to_an_attack(ActiveSkillType type, string arguments)
    {
        using var arena = new Arena();
        var hero = arena.Hero();
        arena.Foe();
        var skill = Teach(hero, type, arguments, cooldown: 3, mp: 10);

        hero.Brain.Run();

        // The row's cost of 10 MP and cool time of 3 must both stay unspent.
        Assert.Equal((100, 0), (hero.Mp, skill.CoolTime));
        Assert.Equal(["Hero attacks!", "Foe takes 1,000 damage!"], ReadLog());
    }

    [Fact]
    public void A_skill_short_of_mp_has_chosen_its_targets_before_it_gives_way()
    {
        using var arena = new Arena();
        var hero = arena.Hero();
        arena.Foe();
        arena.Foe();
        var skill = Teach(hero, ActiveSkillType.MpConsumeAttack, "1 100 101 100 1");
        TestRandom.Seed(3);
        // Picks a target once by hand and notes the draw that follows. If the failing skill uses
        // up exactly the same dice, its next draw matches this one.
        BattleLogic.GetAttackTarget(hero, BattleConstants.DamageType.Physical, 1);
        var nextDraw = RandomUtility.RandomInt();
        // The seed is set again so that Execute starts from the same dice as the pick by hand.
        TestRandom.Seed(3);

        Assert.False(skill.Execute());

        Assert.Equal(nextDraw, RandomUtility.RandomInt());
    }

    [Fact]
    public void A_flurry_is_countered_once_and_stops_when_its_target_falls()
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe(new(Evasion: 100), hp: 1500));
        Teach(foe, PassiveSkillType.CounterAttack, "50 100");
        var flurry = Teach(hero, ActiveSkillType.ContinuousAttack, "1 100 3 1");

        // While the foe evades everything, its 1500 HP stay whole. Over both flurries the hero
        // loses 500, which is one counter at half of the foe's 1000 attack and not one for each of
        // the hits.
        flurry.Execute();
        foe.Status.SetStatusValue(StatusConstants.StatusType.Evasion, 0);
        // The first hit leaves 500 HP and the second brings the foe to 0, so the third is never
        // struck and the count ends at 2.
        flurry.Execute();

        Assert.Equal((9500, 0), (hero.Hp, foe.Hp));
        Assert.Equal("Hits landed: 2!", ReadLog()[^1]);
    }

    [Theory]
    [InlineData(PassiveSkillType.DamageReduction, "50 60")]
    [InlineData(PassiveSkillType.DamageUpSelfHpPercentAbove, "100 50")]
    public void A_passive_that_fired_cools_down_at_each_later_hit_and_tells_only_of_blows_it_softened(
        PassiveSkillType type, string arguments)
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        var skill = Teach(hero, type, arguments, cooldown: 1);
        Strike(hero, foe);
        Strike(foe, hero);
        Assert.Equal(1, skill.CoolTime);
        // Brings the cool time from 1 back to 0, so a 1 seen later must come from a new start.
        skill.UpdateCoolTime();
        BattleMessageManager.Instance.Clear();
        // With the dice at 0.7, a chance of 50 or 60 percent fails.
        TestRandom.Fix(0.7);

        // The dice no longer let it fire, and the first of these blows is the unit's own.
        Strike(hero, foe);
        var afterItsOwnBlow = skill.CoolTime;
        Strike(foe, hero);

        Assert.Equal(1, afterItsOwnBlow);
        // Two blows account for the two lines, so the passive has added none.
        Assert.Equal(2, ReadLog().Length);
        Assert.Empty(Conditions.Find<UnitConditionBase>(hero));
    }

    [Theory]
    [InlineData(BattleConstants.DamageType.Physical, 3)]
    [InlineData(BattleConstants.DamageType.Magic, 3)]
    [InlineData(BattleConstants.DamageType.None, 0)]
    [InlineData(BattleConstants.DamageType.AbnormalStates, 0)]
    [InlineData(BattleConstants.DamageType.Effect, 0)]
    public void Only_a_physical_or_magic_blow_sets_off_a_passive(BattleConstants.DamageType type, int coolTime)
    {
        using var arena = new Arena();
        var (hero, foe) = (arena.Hero(), arena.Foe());
        // The reduction is sure to fire, so a cool time of 0 can only mean that this type of
        // damage did not set it off.
        var skill = Teach(hero, PassiveSkillType.DamageReduction, "50 100", cooldown: 3);

        BattleLogic.TakeDamage(
            new TargetInfo(hero),
            new DamageArgument(type, foe, hero, 100) { Critical = false, Evasion = false, Counter = false });

        Assert.Equal(coolTime, skill.CoolTime);
    }

    [Fact]
    public void An_attacker_killed_by_a_reflection_steals_no_life()
    {
        using var arena = new Arena();
        var (hero, thorny) = (arena.Hero(), arena.Foe());
        arena.Foe();
        // The blow of 1000 comes back in full and far exceeds these 100 HP. Neither the condition
        // nor the skill, which both steal life, may lift the hero from 0 afterwards, and its death
        // is told once.
        hero.Hp = 100;
        Conditions.AddCondition(new ReflectDamage(thorny, 100));
        Conditions.AddCondition(new LifeSteal(hero, 25));

        Teach(hero, ActiveSkillType.LifeStealAttack, "1 100 - 50").Execute();

        Assert.Equal(0, hero.Hp);
        Assert.Same(hero, Assert.Single(BattleUnitManager.Instance.DeadEvents).unit);
    }

    [Fact]
    public void A_faulty_skill_row_says_what_is_wrong_with_it()
    {
        using var arena = new Arena();
        // Only two arguments are given, so the third is the one reported.
        var id = BattleTables.Skill(ActiveSkillType.StunAttack, "1 100");

        Assert.Equal(
            "Argument3 of skill 1 Lv.1 must have a value.",
            Assert.Throws<InvalidOperationException>(() => BattleSkillBuilder.Build(id, 1)).Message);
        // The row exists for level 1 alone.
        Assert.Equal(
            "Skill not found. SkillId : 1 Lv.2",
            Assert.Throws<NotImplementedException>(() => BattleSkillBuilder.Build(id, 2)).Message);
        // A dash holds its place but carries no value, so the slot named in the message moves with
        // it.
        foreach (var (guard, slot) in new[] { ("2 - 25 1", 2), ("2 100 - 1", 3) })
        {
            var guardId = BattleTables.Skill(PassiveSkillType.ResistAbnormal, guard);
            Assert.Equal(
                $"Argument{slot} of skill {guardId} Lv.1 must have a value.",
                Assert.Throws<InvalidOperationException>(() => BattleSkillBuilder.Build(guardId, 1)).Message);
        }
    }

    [Fact]
    public void A_status_ability_is_nothing_in_battle_and_a_damaged_one_is_left_out()
    {
        using var arena = new Arena();
        EquipmentAbilityMaster.Fill(
            Rows.EquipmentAbility(1, abilityType: EquipmentAbilityType.AttackUp),
            Rows.EquipmentAbility(2, abilityType: EquipmentAbilityType.DamageUp));

        // A status ability gives null as a normal result, while the DamageUp row with a null
        // argument gives null and logs an error.
        Assert.Null(EquipmentAbilityBuilder.Build(1, [10]));
        var errors = arena.Host.ExpectErrors(() => Assert.Null(EquipmentAbilityBuilder.Build(2, [null])));
        Assert.StartsWith("EquipmentAbility error.\nAbilityId : 2", Assert.Single(errors).Message);
    }
}
