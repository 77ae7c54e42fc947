/*
 * Ranks the candidates for attacks, buffs, debuffs, heals, shields and taunts. Each selector names
 * one unit out of the list it is given; Pick calls it again with the remaining units until enough
 * are chosen. Pick never passes an empty list, which the selectors ending in First rely on. Buff
 * and debuff lists are shuffled beforehand, so units that rank equal are chosen at random. A
 * selector may return null, which ends the picking early.
 */
using Constants;
using Extensions;
using static Constants.BattleConstants;
using static Constants.Role;
using static Constants.StatusStackConstants;
using static Orbelin.Battle.BattleUnitStatusCalc;

namespace Orbelin.Battle;

// Whom each kind of action would have first.
public static partial class BattleLogic
{
    /// <summary>
    /// Given in percent for the roll, whereas the HP thresholds below are fractions from 0 to 1.
    /// </summary>
    private const int StrayAttackPercent = 25;
    private const float DyingHpRatio = 0.25f;
    private const float EndangeredHpRatio = 0.4f;
    private const int CertainCriticalRate = 100;

    /// <summary>
    /// The role named first is served first. These orders matter only through ByRole, which sorts
    /// by position in the array.
    /// </summary>
    private static readonly Role[] AttackBuffOrder = [Wizard, Shooter, Fighter, Tank, Healer, Support];
    private static readonly Role[] DefenseBuffOrder = [Tank, Healer, Shooter, Wizard, Fighter, Support];
    private static readonly Role[] AgilityBuffOrder = [Healer, Shooter, Wizard, Fighter, Tank, Support];
    private static readonly Role[] AimBuffOrder = [Shooter, Wizard, Fighter, Tank, Healer, Support];
    private static readonly Role[] PhysicalBreakOrder = [Shooter, Fighter, Support, Tank, Healer, Wizard];
    private static readonly Role[] MagicBreakOrder = [Wizard, Shooter, Fighter, Healer, Support, Tank];

    // Attacks go for the dying, and else for the best defended, which is what makes a tank draw them.
    private static BattleUnit? SelectAttackTarget(
        BattleUnit unit, List<BattleUnit> candidates, DamageType damageType, uint count)
    {
        // The count is the number wanted by the whole attack, not what is left to pick. The taunt
        // is looked up before the stray roll, so a taunted unit with a single target never strays.
        if (count == 1 && Statuses.GetStatus<Taunt>(unit) is [var taunt, ..])
        {
            return taunt.From;
        }

        // Rolled anew for each target, so one attack can mix random and deliberate choices.
        if (RandomUtility.IsPercentageHit(StrayAttackPercent))
        {
            return candidates.SampleOne();
        }

        // If anyone is dying, all others drop out, and the defence ranking applies among the dying
        // alone.
        var pool = Prefer(candidates, target => HpRatio(target) <= DyingHpRatio);
        return damageType switch
        {
            DamageType.Physical => pool.MaxBy(target => BattleCalc.CalcPhysicalDefense(unit, target)),
            DamageType.Magic => pool.MaxBy(target => BattleCalc.CalcMagicDefense(unit, target)),
            _ => pool.SampleOne(),
        };
    }

    private static BattleUnit? SelectBuffTarget(List<BattleUnit> candidates, StatusStackType stackType)
    {
        // Sorting is stable and MaxBy keeps the first of equals, so the shuffled order survives
        // among ties. Where MaxBy follows ByRole, the value decides and the role only breaks ties.
        var pool = candidates.Shuffle().ToList();
        // Units whose critical rate is already certain are left out of that buff. If that removes
        // everyone, MaxBy returns null and fewer units are buffed than asked for.
        return stackType switch
        {
            StatusStackType.AttackUpPercent => ByRole(pool, AttackBuffOrder).MaxBy(GetAttack),
            StatusStackType.PhysicalDefenseUpPercent or StatusStackType.MagicDefenseUpPercent
                or StatusStackType.EvasionUp =>
                ByRole(Prefer(pool, unit => HpRatio(unit) < EndangeredHpRatio), DefenseBuffOrder).First(),
            StatusStackType.AgilityUp => ByRole(pool, AgilityBuffOrder).First(),
            StatusStackType.CriticalRateUp => ByRole(pool, AimBuffOrder)
                .Where(unit => GetCriticalRate(unit) < CertainCriticalRate)
                .MaxBy(GetCriticalRate),
            StatusStackType.AccuracyUp => ByRole(pool, AimBuffOrder).First(),
            StatusStackType.PhysicalDefenseBreakUp => ByRole(pool, PhysicalBreakOrder).First(),
            StatusStackType.MagicDefenseBreakUp => ByRole(pool, MagicBreakOrder).First(),
            _ => pool.SampleOne(),
        };
    }

    private static BattleUnit? SelectDeBuffTarget(List<BattleUnit> candidates, StatusStackType stackType)
    {
        var pool = candidates.Shuffle().ToList();
        // A stat is lowered on the unit that has the most of it. The two defence break stats go by
        // role instead, with the same orders as their buffs.
        return stackType switch
        {
            StatusStackType.AttackDownPercent => pool.MaxBy(GetAttack),
            StatusStackType.PhysicalDefenseDownPercent => pool.MaxBy(GetPhysicalDefense),
            StatusStackType.MagicDefenseDownPercent => pool.MaxBy(GetMagicDefense),
            StatusStackType.AgilityDown => pool.MaxBy(GetAgility),
            StatusStackType.CriticalRateDown => pool.MaxBy(GetCriticalRate),
            StatusStackType.AccuracyDown => pool.MaxBy(GetAccuracy),
            StatusStackType.EvasionDown => pool.MaxBy(GetEvasion),
            StatusStackType.PhysicalDefenseBreakDown => ByRole(pool, PhysicalBreakOrder).First(),
            StatusStackType.MagicDefenseBreakDown => ByRole(pool, MagicBreakOrder).First(),
            _ => pool.SampleOne(),
        };
    }

    /// <summary>
    /// With nobody hurt, all share the same ratio and the role would decide each time; a random
    /// pick spreads the heal instead.
    /// </summary>
    private static BattleUnit? FindHealTarget(List<BattleUnit> candidates) =>
        candidates.Exists(unit => HpRatio(unit) < 1) ? FindShieldTarget(candidates) : candidates.SampleOne();

    /// <summary>
    /// The share of HP counts, not the amount: 80 of 200 comes before 45 of 100. The role decides
    /// only between equal shares, so in an unhurt party a tank is shielded first.
    /// </summary>
    private static BattleUnit FindShieldTarget(List<BattleUnit> candidates) =>
        candidates.OrderBy(HpRatio).ThenByDescending(unit => GetCareWeight(unit.Role)).First();

    /// <summary>
    /// The strongest attacker is taunted first; the role matters only when attacks are equal.
    /// </summary>
    private static BattleUnit FindTauntTarget(List<BattleUnit> candidates) =>
        candidates.OrderByDescending(GetAttack).ThenByDescending(unit => GetThreatWeight(unit.Role)).First();

    /// <summary>
    /// Only the order of the weights matters, as they are compared and never added. Roles of equal
    /// weight keep the order of the list.
    /// </summary>
    private static int GetCareWeight(Role role) => role switch
    {
        Tank => 5,
        Healer => 4,
        Wizard => 3,
        Fighter or Shooter or Support => 1,
        _ => 0,
    };

    private static int GetThreatWeight(Role role) => role switch
    {
        Fighter or Shooter or Wizard => 5,
        Tank or Support or Healer => 1,
        _ => 0,
    };

    /// <summary>
    /// Without the cast, whole-number division would give 0 for every wounded unit. 50 of 200 gives
    /// 0.25, which just counts as dying.
    /// </summary>
    private static float HpRatio(BattleUnit unit) => (float)unit.Hp / unit.MaxHp;

    /// <summary>
    /// A preference, not a filter: if nobody qualifies, the whole list comes back, so a list with
    /// units in it never turns empty.
    /// </summary>
    private static List<BattleUnit> Prefer(List<BattleUnit> units, Predicate<BattleUnit> isPreferred) =>
        units.Exists(isPreferred) ? units.FindAll(isPreferred) : units;

    // A unit without a role comes before all others.
    private static IEnumerable<BattleUnit> ByRole(List<BattleUnit> units, Role[] order) =>
        units.OrderBy(unit => Array.IndexOf(order, unit.Role));
}
