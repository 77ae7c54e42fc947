/*
 * Applies heals, shields, stat changes and statuses to a single target. Ailments go through
 * Inflict, which rolls against the target's resistance and builds the status only on success;
 * benefits and stat stacks are added without a roll, and a taunt rolls only if given a rate. The
 * effects end up in shared managers, where the damage and targeting rules of this class look them
 * up. The bool results tell the skill whether the effect took hold.
 */
using Constants;
using Extensions;
using Orbelin.Client.Calc;
using static Constants.BattleConstants;
using static Constants.BattleStateConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle;

// What a skill can do besides damage. Apart from the shield's, the lines of the log are the skill's to write.
public static partial class BattleLogic
{
    /// <summary>Gives the amount before the maximum cuts it; 0 for a target that is dead or unhurt.</summary>
    public static int Heal(
        HealType healType, BattleUnit from, BattleUnit to, float healPercent, float healHpPercent, bool variability)
    {
        // Leaves before the event, so healing an unhurt unit triggers nothing.
        if (!to.IsAlive || to.Hp >= to.MaxHp)
        {
            return 0;
        }

        var amount = BattleCalc.CalcHeal(from, to, healPercent, healHpPercent, variability);
        // The bonuses of healer and target are added, then applied once: 10 and 20 raise a heal of
        // 100 to 130, not 132.
        var increase = Conditions.GetIncreasedHealAmount(from) + Conditions.GetIncreasedHealedAmount(to);

        // Debuffs can push the healer's attack below 0, and a heal must not wound.
        var heal = Math.Max(0, amount + CalcUtility.GetShare(amount, increase));
        to.Hp += heal;
        // The event receives the same uncut amount as the caller, not the HP actually gained.
        BattleUnitEvent.Instance.Heal(healType, from, to, heal);
        return heal;
    }

    public static int Shield(BattleUnit from, BattleUnit to, float shieldPercent, uint? time)
    {
        // The strength comes from the giver's attack, while the increase below is asked of the
        // receiver. The flat base is added first, so the increase raises it too.
        var shield = CalcUtility.GetShare(BattleUnitStatusCalc.GetAttack(from), shieldPercent) + ShieldBaseValue;
        var increase = Conditions.GetIncreasedShieldAmount(to);
        // An increase below 1 is ignored, so a negative one cannot shrink the shield.
        if (increase >= 1)
        {
            shield += CalcUtility.GetShare(shield, increase);
        }

        Conditions.AddCondition(new UnitCondition.Shield(to, shield, (int?)time));
        BattleMessage.AddShield(to, shield);
        return shield;
    }

    /// <summary>
    /// There is no roll and no resistance, so the result is always true. StatusDown works the same
    /// way.
    /// </summary>
    public static bool StatusUp(BattleUnit from, BattleUnit to, StatusType statusType, float upValue, uint? time) =>
        AddStack(to, new(statusType.ToUpStatusStack(), from, upValue, (int?)time));

    public static bool StatusDown(BattleUnit from, BattleUnit to, StatusType statusType, float downValue, uint? time) =>
        AddStack(to, new(statusType.ToDownStatusStack(), from, downValue, (int?)time));

    /// <summary>
    /// This and the following ailments differ only in the status they build; chance and resistance
    /// are left to Inflict.
    /// </summary>
    public static bool Sleep(BattleUnit from, BattleUnit to, float hitRate, int maxTime) =>
        Inflict(to, AbnormalType.Sleep, hitRate, () => new Sleep(from, to, maxTime));

    public static bool Paralyze(BattleUnit from, BattleUnit to, float hitRate, int maxTime) =>
        Inflict(to, AbnormalType.Paralyze, hitRate, () => new Paralyze(from, to, maxTime));

    public static bool Frozen(BattleUnit from, BattleUnit to, float hitRate, int maxTime) =>
        Inflict(to, AbnormalType.Frozen, hitRate, () => new Frozen(from, to, maxTime));

    /// <summary>
    /// The only one of these ailments that takes no duration here.
    /// </summary>
    public static bool Stun(BattleUnit from, BattleUnit to, float hitRate) =>
        Inflict(to, AbnormalType.Stun, hitRate, () => new Stun(from, to));

    public static bool Poison(
        BattleUnit from, BattleUnit to, float hitRate, int baseDamage, float percentDamage, int time)
    {
        const AbnormalType Type = AbnormalType.Poison;
        // Resistance lowers both parts of the damage here, when the poison is built, on top of
        // having lowered the chance of it taking hold.
        return Inflict(to, Type, hitRate, () => new Poison(
            from, to, CalcResistedDamage(to, Type, baseDamage), CalcResistedDamage(to, Type, percentDamage), time));
    }

    /// <summary>
    /// The cast drops the fraction after resistance: 15 reduced by 30 % is 10.5 and is stored as
    /// 10.
    /// </summary>
    public static bool Flamed(BattleUnit from, BattleUnit to, float hitRate, float percentDamage, int time) =>
        Inflict(to, AbnormalType.Flamed, hitRate, () =>
            new Flamed(from, to, (uint)CalcResistedDamage(to, AbnormalType.Flamed, percentDamage), time));

    public static bool Regeneration(
        BattleUnit from, BattleUnit to, float healAttackPercent, float healHpPercent, int? time) =>
        AddStatus(to, new Regeneration(from, to, healAttackPercent, healHpPercent, time));

    /// <summary>Draws the target's single attacks, in place of whoever drew them before.</summary>
    public static bool Taunt(BattleUnit from, BattleUnit to, int tauntTurn, uint? tauntRate)
    {
        // Without a rate the taunt is certain.
        if (!to.IsAlive || (tauntRate is { } rate && !RandomUtility.IsPercentageHit((int)rate)))
        {
            return false;
        }

        // The old taunts must go first, because the choice of an attack target reads only the
        // first one it finds. The status sits on the unit being drawn, and From is the one drawing
        // its attacks.
        Statuses.GetStatus<Taunt>(to).ForEach(old => Statuses.RemoveStatus(to, old));
        return AddStatus(to, new Taunt(from, to, tauntTurn));
    }

    public static bool ResistAbnormal(
        BattleUnit from, BattleUnit to, AbnormalType abnormalType, float? resist, float? damageDown, uint? time) =>
        AddStatus(to, new ResistAbnormal(from, to, abnormalType, resist, damageDown, time));

    /// <summary>
    /// Resistance is subtracted in points, not as a share: a rate of 60 against a resistance of 45
    /// leaves 15, and against 70 it leaves 0. Without a resistance the rate stays as it is.
    /// </summary>
    public static float CalcResistedHitRate(BattleUnit unit, AbnormalType type, float hitRate) =>
        hitRate > 0 && BattleUnitAbnormalResistManager.Instance.GetResistValue(unit, type) is { } resist
            ? MathF.Max(0, hitRate - resist)
            : hitRate;

    public static float CalcResistedDamage(BattleUnit unit, AbnormalType type, float damage)
    {
        // Several resistances to the same ailment add up, and one without a damage reduction
        // counts as 0: 20 and 30 together turn 40 damage into 20.
        var down = Statuses.GetStatus<ResistAbnormal>(unit)
            .Where(status => status.AbnormalStatusType == type)
            .Sum(status => status.DamageDown ?? 0);
        return damage - (CalcUtility.ConvertToPercentage(down) * damage);
    }

    private static bool Inflict(BattleUnit to, AbnormalType type, float hitRate, Func<ICombatStatus> create)
    {
        // The status is created only past this roll, so a failed attempt leaves no trace.
        if (!RandomUtility.IsPercentageHit(CalcResistedHitRate(to, type, hitRate)))
        {
            return false;
        }

        Statuses.AddStatus(to, create());
        // Only an ailment that took hold is reported to the manager that CalcResistedHitRate asks
        // on later attempts.
        BattleUnitAbnormalResistManager.Instance.Add(to, type);
        return true;
    }

    private static bool AddStatus(BattleUnit to, ICombatStatus status)
    {
        Statuses.AddStatus(to, status);
        return true;
    }

    private static bool AddStack(BattleUnit to, BattleUnitStatusStack stack)
    {
        // Stat changes are kept apart from the combat statuses, in a manager of their own.
        BattleUnitStatusStackManager.Instance.AddStask(to, stack);
        return true;
    }
}
