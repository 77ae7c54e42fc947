/*
 * Builds the target list for each kind of action. The public methods collect the living units of
 * the side concerned and hand them to Pick, along with the selector that ranks them. Pick consumes
 * its list, so each call gathers a fresh one from BattleUnitManager. An attack on one target then
 * passes through Protect, which may swap in a comrade while keeping the original target on record.
 */
using Constants;
using Extensions;
using static Constants.BattleConstants;
using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle;

// Choosing targets: one after another among the living of a side, and without a count all of them.
public static partial class BattleLogic
{
    /// <summary>
    /// A protector needs at least this share of its own HP. The next two values concern the ward:
    /// below half its HP, the chance to be protected is multiplied by 1.25.
    /// </summary>
    private const float ProtectorMinHpRatio = 0.25f;
    private const float UrgentHpRatio = 0.5f;
    private const float UrgentProtectScale = 1.25f;

    /// <summary>
    /// A unit on neither side attacks the group None, rather than falling back to one of the two.
    /// </summary>
    public static BattleGroup GetAttackTargetGroup(BattleUnit unit) => unit.Group switch
    {
        BattleGroup.Ally => BattleGroup.Enemy,
        BattleGroup.Enemy => BattleGroup.Ally,
        _ => BattleGroup.None,
    };

    public static BattleGroup GetAssistTargetGroup(BattleUnit unit) =>
        unit.Group is BattleGroup.Ally or BattleGroup.Enemy ? unit.Group : BattleGroup.None;

    public static TargetInfo[] GetAttackTarget(BattleUnit unit, DamageType damageType) =>
        GetAttackTarget(unit, damageType, null);

    /// <summary>Only an attack on one target heeds taunts and protectors.</summary>
    public static TargetInfo[] GetAttackTarget(BattleUnit unit, DamageType damageType, uint? count)
    {
        var candidates = GetOpponents(unit);
        // Fixed before Pick shortens the list, so the last pick of a wide attack is not mistaken
        // for a single target. Without a count and with one opponent left it is 1, and taunts and
        // protectors apply.
        var wanted = count ?? (uint)candidates.Count;
        var targets = Pick(candidates, wanted, rest => SelectAttackTarget(unit, rest, damageType, wanted));
        return wanted == 1 ? Array.ConvertAll(targets, Protect) : targets;
    }

    public static TargetInfo[] GetBuffTarget(BattleUnit unit, StatusType statusType) =>
        GetBuffTarget(unit, statusType, null);

    /// <summary>
    /// The status type is turned into its upward stack, since that is what the ranking of
    /// candidates goes by.
    /// </summary>
    public static TargetInfo[] GetBuffTarget(BattleUnit unit, StatusType statusType, uint? count) =>
        Pick(GetComrades(unit), count, rest => SelectBuffTarget(rest, statusType.ToUpStatusStack()));

    public static TargetInfo[] GetDeBuffTarget(BattleUnit unit, StatusType statusType) =>
        GetDeBuffTarget(unit, statusType, null);

    public static TargetInfo[] GetDeBuffTarget(BattleUnit unit, StatusType statusType, uint? count) =>
        Pick(GetOpponents(unit), count, rest => SelectDeBuffTarget(rest, statusType.ToDownStatusStack()));

    public static TargetInfo[] GetHealTarget(BattleUnit unit) => GetHealTarget(unit, null);

    /// <summary>
    /// Picked units leave the list, so the choice between the most wounded and a random unit is
    /// made again for each heal.
    /// </summary>
    public static TargetInfo[] GetHealTarget(BattleUnit unit, uint? count) =>
        Pick(GetComrades(unit), count, FindHealTarget);

    public static TargetInfo[] GetShieldTarget(BattleUnit unit) => GetShieldTarget(unit, null);

    public static TargetInfo[] GetShieldTarget(BattleUnit unit, uint? count) =>
        Pick(GetComrades(unit), count, FindShieldTarget);

    public static TargetInfo[] GetTauntTarget(BattleUnit unit) => GetTauntTarget(unit, null);

    /// <summary>Unlike the other choices, it picks nobody without a count.</summary>
    public static TargetInfo[] GetTauntTarget(BattleUnit unit, uint? count) =>
        Pick(GetOthers(unit), count ?? 0, FindTauntTarget);

    /// <summary>
    /// A dead unit is never a target. Ally includes the unit itself, and Enemy means any other
    /// group.
    /// </summary>
    public static bool IsSkillTarget(SkillTarget skillTarget, BattleUnit from, BattleUnit to) =>
        to.IsAlive && skillTarget switch
        {
            SkillTarget.Own => to == from,
            SkillTarget.Enemy => to.Group != from.Group,
            SkillTarget.Ally => to.Group == from.Group,
            _ => false,
        };

    /// <summary>Lets a comrade of the picked unit take its place, if one is able and its roll succeeds.</summary>
    public static TargetInfo Protect(TargetInfo info)
    {
        var ward = info.originTarget;
        // Shuffled so that no comrade gets the first chance by its place in the list.
        var comrades = GetLiving(ward.Group).FindAll(unit => unit != ward).Shuffle().ToList();
        // Each comrade rolls in turn until one succeeds, so more protectors mean better cover: two
        // with a chance of 30 % each protect in 51 % of cases.
        var protector = comrades.Find(unit => Protects(unit, ward));
        // Only finalTarget changes; originTarget still names the ward, which the announcement of
        // the swap needs.
        info.finalTarget = protector ?? info.finalTarget;
        return info;
    }

    /// <summary>The living of the unit's own side, itself among them.</summary>
    internal static List<BattleUnit> GetComrades(BattleUnit unit) => GetLiving(GetAssistTargetGroup(unit));

    private static List<BattleUnit> GetOpponents(BattleUnit unit) => GetLiving(GetAttackTargetGroup(unit));

    /// <summary>The living of every side but the unit's own.</summary>
    private static List<BattleUnit> GetOthers(BattleUnit unit)
    {
        // Compared by inequality, so units of any further group are included, unlike in
        // GetOpponents.
        var own = GetAssistTargetGroup(unit);
        return [.. BattleUnitManager.Instance.GetAllUnits().Where(other => other.IsAlive && other.Group != own)];
    }

    /// <summary>
    /// Builds a new list each time, which Pick may empty without touching the manager's units.
    /// </summary>
    private static List<BattleUnit> GetLiving(BattleGroup group) =>
        [.. BattleUnitManager.Instance.GetAllUnits().Where(unit => unit.IsAlive && unit.Group == group)];

    private static TargetInfo[] Pick(List<BattleUnit> candidates, uint? count, Func<List<BattleUnit>, BattleUnit?> pick)
    {
        var wanted = count ?? (uint)candidates.Count;
        var targets = new List<TargetInfo>();
        // Stops when enough are picked, when nobody is left or when the selector finds no one:
        // asking for 6 among 4 units gives at most 4.
        while (targets.Count < wanted && candidates.Count > 0 && pick(candidates) is { } picked)
        {
            targets.Add(new TargetInfo(picked));
            // Keeps a unit from being picked twice and lets the selector rank only the rest.
            candidates.Remove(picked);
        }

        return [.. targets];
    }

    private static bool Protects(BattleUnit protector, BattleUnit ward)
    {
        // With a maximum of 200 HP, a unit at 50 can still protect and one at 49 cannot.
        if (CheckActionRestriction(protector) != null || ProtectorMinHpRatio * protector.MaxHp > protector.Hp)
        {
            return false;
        }

        // For a ward below half its HP, a skill chance of 40 % becomes 50 %.
        var scale = UrgentHpRatio * ward.MaxHp > ward.Hp ? UrgentProtectScale : 1f;
        // Each protection skill rolls separately. Here HP is compared as an amount, not as a
        // share, so the protector must have more left than the ward.
        return protector.Skills.OfType<Skill.Passive.Protect>()
            .Any(skill => RandomUtility.IsPercentageHit(skill.ProtectPercent * scale) && ward.Hp < protector.Hp);
    }
}
