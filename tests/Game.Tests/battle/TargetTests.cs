/*
 * Checks whom BattleLogic picks for attacks, buffs, debuffs, taunts and heals, and in what order.
 * Each test sets up units that differ in HP, role or a status, asks for targets and compares the
 * order, mostly through Units. A count limits the targets, and for attacks no count means all that
 * can be hit. A target has an origin and a final unit, which differ when a comrade steps in.
 */
using Constants;
using Orbelin.Battle;
using static Constants.BattleConstants;
using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Game.Tests.Battle;

public sealed class TargetTests
{
    [Fact]
    public void Attacks_go_for_the_dying_and_then_for_the_best_defended()
    {
        using var arena = new Arena();
        var hero = arena.Hero();
        var (soft, hard, dying) = (arena.Foe(), arena.Foe(new(Defense: 500)), arena.Foe(hp: 2500));
        // A foe at 0 HP must not appear in the result.
        arena.Foe(hp: 0);

        Assert.Equal([dying, hard, soft], Units(BattleLogic.GetAttackTarget(hero, DamageType.Magic)));
    }

    [Fact]
    public void Only_an_attack_on_one_target_heeds_the_latest_taunt_even_from_the_grave()
    {
        using var arena = new Arena();
        var (hero, first, second, taunter) = (arena.Hero(), arena.Foe(), arena.Foe(), arena.Foe());
        BattleLogic.Taunt(second, hero, 3, null);
        // The later of two taunts wins, and it holds for a single attack even though its caster is
        // dead by then. Without a count the taunts are ignored and the dead foe is left out.
        BattleLogic.Taunt(taunter, hero, 3, null);
        taunter.Hp = 0;

        Assert.Equal([taunter], Units(BattleLogic.GetAttackTarget(hero, DamageType.Physical, 1)));
        Assert.Equal([first, second], Units(BattleLogic.GetAttackTarget(hero, DamageType.Physical)));
    }

    /// <summary>
    /// The first row is the one that works, and each other row spoils it: a protector 1 HP under a
    /// quarter of 10,000, a ward with as much HP as the protector, a stunned protector, and an
    /// attack without a count. The last two use 9000 HP, so low HP cannot be the reason there.
    /// </summary>
    [Theory]
    [InlineData(2500, 2000, false, 1u, true)]
    [InlineData(2499, 2000, false, 1u, false)]
    [InlineData(2500, 2500, false, 1u, false)]
    [InlineData(9000, 2000, true, 1u, false)]
    [InlineData(9000, 2000, false, null, false)]
    public void A_fit_protector_takes_a_single_attack(int hp, int wardHp, bool isStunned, uint? count, bool protects)
    {
        using var arena = new Arena();
        var (ward, protector, foe) = (arena.Friend(hp: wardHp), arena.Friend(hp: hp), arena.Foe());
        Arena.Teach(protector, PassiveSkillType.Protect, "100");
        // A chance of 0 leaves the protector free, so all rows share one setup.
        BattleLogic.Stun(foe, protector, isStunned ? 100 : 0);

        var target = BattleLogic.GetAttackTarget(foe, DamageType.Physical, count)[0];

        // The origin stays the ward in each case; only the final target moves.
        Assert.Equal((ward, protects ? protector : ward), (target.originTarget, target.finalTarget));
    }

    // The comrade who steps in is drawn from the game's own dice, so a seeded game plays its fights again alike.
    [Fact]
    public void Which_of_two_fit_protectors_steps_in_follows_the_seed()
    {
        using var arena = new Arena();
        var foe = arena.Foe();
        arena.Friend(hp: 2000);
        BattleUnit[] protectors = [arena.Friend(hp: 9000), arena.Friend(hp: 9000)];
        Array.ForEach(protectors, protector => Arena.Teach(protector, PassiveSkillType.Protect, "100"));

        // Each seed is played twice, to show that the pick repeats.
        var picks = Enumerable.Range(0, 16).Select(seed => (first: Protector(seed), again: Protector(seed))).ToArray();

        Assert.All(picks, pick => Assert.Same(pick.first, pick.again));
        // Both protectors must turn up among the 16 seeds, or a fixed choice would pass the check
        // above.
        Assert.All(protectors, protector => Assert.Contains(picks, pick => pick.first == protector));

        BattleUnit Protector(int seed)
        {
            // Seeded right before the pick, since earlier draws would have moved the dice on.
            TestRandom.Seed(seed);
            return BattleLogic.GetAttackTarget(foe, DamageType.Physical, 1)[0].finalTarget;
        }
    }

    /// <summary>
    /// Some places follow from the values set below: Support leads for attack with 2000, and
    /// Fighter leads for magic defense with the lowest HP. For the critical rate Tank leads at 99,
    /// while Wizard at 100 has nothing to gain and is left out.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Attack, "Support Wizard Shooter Fighter Tank Healer")]
    [InlineData(StatusType.MagicDefense, "Fighter Tank Healer Shooter Wizard Support")]
    [InlineData(StatusType.Agility, "Healer Shooter Wizard Fighter Tank Support")]
    [InlineData(StatusType.CriticalRate, "Tank Shooter Fighter Healer Support")]
    [InlineData(StatusType.Accuracy, "Shooter Wizard Fighter Tank Healer Support")]
    [InlineData(StatusType.PhysicalReduction, "Shooter Fighter Support Tank Healer Wizard")]
    [InlineData(StatusType.MagicReduction, "Wizard Shooter Fighter Healer Support Tank")]
    public void A_buff_goes_to_those_who_make_most_of_it(StatusType status, string order)
    {
        using var arena = new Arena();
        var units = Enum.GetValues<Role>()[1..].ToDictionary(role => role, role => arena.Friend(new(Role: role)));
        units[Role.Support].Status.SetStatusValue(StatusType.Attack, 2000);
        units[Role.Fighter].Hp = 3000;
        units[Role.Tank].Status.SetStatusValue(StatusType.CriticalRate, 99);
        units[Role.Wizard].Status.SetStatusValue(StatusType.CriticalRate, 100);

        var targets = Units(BattleLogic.GetBuffTarget(units[Role.Tank], status));

        Assert.Equal(order, string.Join(' ', targets.Select(unit => unit.Role)));
    }

    [Fact]
    public void Debuffs_and_taunts_go_for_the_strongest_and_heals_for_the_most_hurt()
    {
        using var arena = new Arena();
        var hero = arena.Hero();
        var quick = arena.Foe(new(Agility: 50, Role: Role.Support), hp: 5000);
        var strong = arena.Foe(new(Attack: 2000), hp: 1000);
        var healer = arena.Foe(new(Role: Role.Healer), hp: 5000);
        var shooter = arena.Foe(new(Role: Role.Shooter));

        Assert.Equal([quick], Units(BattleLogic.GetDeBuffTarget(hero, StatusType.Agility, 1)));
        Assert.Equal([strong], Units(BattleLogic.GetDeBuffTarget(hero, StatusType.Attack, 1)));
        // The three foes other than the strong one have equal attack, so the second place goes by
        // role, to the shooter.
        Assert.Equal([strong, shooter], Units(BattleLogic.GetTauntTarget(hero, 2)));
        // Without a count a taunt finds no one, unlike an attack, which then takes all.
        Assert.Empty(BattleLogic.GetTauntTarget(hero));
        // The healer and the quick one both have 5000 HP, and the healer comes first though it was
        // added later. The unhurt shooter is still listed, at the end.
        Assert.Equal([strong, healer, quick, shooter], Units(BattleLogic.GetHealTarget(quick)));
    }

    /// <summary>
    /// Reads the unit that takes the effect, after any protector has stepped in.
    /// </summary>
    private static IEnumerable<BattleUnit> Units(TargetInfo[] targets) => targets.Select(target => target.finalTarget);
}
