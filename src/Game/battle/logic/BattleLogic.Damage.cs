/*
 * Carries a single hit from the roll to the wound. TakeDamage announces a protector, rolls for a
 * hit and a critical, computes the amount through BattleCalc, scales it, lets shields absorb part
 * and takes the rest from the target's HP. Skills and equipment abilities join in through hooks
 * before damage, after damage or on evasion. Conditions and statuses are read from shared
 * managers, so what a hook changes there is seen by the steps that follow it.
 */
using Extensions;
using Orbelin.Client.Calc;
using Orbelin.Client.Model;
using static Constants.BattleConstants;
using static Constants.FacilityConstants;

namespace Orbelin.Battle;

/// <summary>The rules by which units choose their targets, hurt each other and help each other.</summary>
public static partial class BattleLogic
{
    private static BattleUnitConditionManager Conditions => BattleUnitConditionManager.Instance;

    private static BattleUnitCombatStatusManager Statuses => BattleUnitCombatStatusManager.Instance;

    /// <summary>Deals one hit. A counter or a reflection comes through here again before this call has ended.</summary>
    public static DamageInfo TakeDamage(TargetInfo target, DamageArgument argument)
    {
        var info = new DamageInfo();
        // A dead target gets an untouched result: no roll, no hook and no message.
        if (!argument.To.IsAlive)
        {
            return info;
        }

        // Comes before the hit roll, so a protector is announced even if the blow then misses it.
        AnnounceProtection(target);
        // An attack that does not allow evasion hits without a roll.
        info.isHit = !argument.Evasion || BattleCalc.IsHit(argument.From, argument.To);
        if (!info.isHit)
        {
            BattleMessage.AddMissText(target.finalTarget);
            OnEvasion(argument, info);
            return info;
        }

        info.isCritical = argument.Critical && BattleCalc.IsCritical(argument.From);
        // Runs once the critical is decided but before the amount is computed, so a stat or
        // condition changed by a hook already counts for this hit.
        OnBeforeDamage(argument, info.isCritical);
        info.damage = Absorb(argument, Scale(argument, CalcTakeDamage(argument), info.isCritical));
        Wound(target, argument, info);
        OnAfterDamage(argument, info);

        // Judged only after the hooks, from the state in which they leave the target.
        info.isKill = !argument.To.IsAlive;
        if (info.isKill)
        {
            BattleUnitEvent.Instance.Dead(argument.DamageType, argument.To, argument.From);
        }

        return info;
    }

    /// <summary>
    /// Only physical and magic damage meet defence and element. Abnormal states are merely varied,
    /// effects pass unchanged, and other types give 0.
    /// </summary>
    public static int CalcTakeDamage(DamageArgument argument) => argument.DamageType switch
    {
        DamageType.Physical =>
            BattleCalc.CalcPhysicalDamage(argument.From, argument.To, argument.Damage, argument.Variability),
        DamageType.Magic =>
            BattleCalc.CalcMagicDamage(argument.From, argument.To, argument.Damage, argument.Variability),
        DamageType.AbnormalStates => BattleCalc.Vary(argument.Damage, argument.Variability, DamageVariabilityRate),
        DamageType.Effect => argument.Damage,
        _ => 0,
    };

    public static void OnBeforeDamage(DamageArgument argument, bool isCritical) =>
        Dispatch<IBeforeDamage>(argument, hook => hook.BeforeDamage(argument, isCritical));

    public static void OnAfterDamage(DamageArgument argument, DamageInfo damageInfo) =>
        Dispatch<IAfterDamage>(argument, hook => hook.AfterDamage(argument, damageInfo));

    public static void OnEvasion(DamageArgument argument, DamageInfo damageInfo)
    {
        BattleSound.Evasion();
        Dispatch<IEvasion>(argument, hook => hook.Evasion(argument, damageInfo));
    }

    /// <summary>The first status that keeps the unit from acting, if any does.</summary>
    public static IActionRestriction? CheckActionRestriction(BattleUnit unit) =>
        Statuses.GetAllStatus(unit).OfType<IActionRestriction>().FirstOrDefault();

    /// <summary>Lets the guild's facilities strengthen the party's blows and soften the enemies'.</summary>
    public static int ApplyFacilityScale(DamageType damageType, int damage, BattleUnit from, BattleUnit to)
    {
        // Damage that is not direct, or that stays within one side, is not touched by facilities.
        if (!damageType.IsDirect() || from.Group == to.Group)
        {
            return damage;
        }

        return to.Group switch
        {
            BattleGroup.Enemy => damage + GetShare(FacilityType.Battle_DamageUp),
            BattleGroup.Ally => damage - GetShare(FacilityType.Battle_DamageReduction),
            _ => damage,
        };

        // Rounding up makes the smallest positive share count as 1: a share of 0.3 turns 10 damage
        // into 11 against an enemy, or into 9 against an ally.
        int GetShare(FacilityType type) => (int)MathF.Ceiling(
            CalcUtility.ConvertToPercentage(UserFacilityModel.Instance.GetFacilityStatusValue(type)) * damage);
    }

    /// <summary>Heals the attacker by a share of what the target lost, unless a reflection has killed it.</summary>
    public static int LifeSteal(BattleUnit from, int targetHp, int damage, float lifeStealPercent, int? hitRate)
    {
        // A null hitRate means no roll: the steal is then certain as long as the attacker lives.
        if (!from.IsAlive || (hitRate is { } rate && !RandomUtility.IsPercentageHit(rate)))
        {
            return 0;
        }

        var amount = BattleCalc.CalcLifeSteal(targetHp, damage, lifeStealPercent);
        from.Hp += amount;
        return amount;
    }

    private static void AnnounceProtection(TargetInfo target)
    {
        // A target already marked by notice stays silent, so the swap is not announced again.
        if (target.IsProtect && !target.notice)
        {
            BattleMessage.Protect(target.finalTarget, target.originTarget);
            BattleSound.Protect();
            target.notice = true;
        }
    }

    /// <summary>
    /// Each step takes its share of what the previous one left, so the bonuses compound: 100 with a
    /// critical bonus of 50 % is 150, and a further 20 % makes 180, not 170. Changing the order
    /// changes the result, as every share is cut to a whole number.
    /// </summary>
    private static int Scale(DamageArgument argument, int damage, bool isCritical)
    {
        var (from, to) = (argument.From, argument.To);
        if (isCritical)
        {
            var bonus = CriticalScale + Conditions.GetCriticalDamageUp(from) - Conditions.GetCriticalDamageDown(to);
            damage += CalcUtility.GetShare(damage, bonus);
        }

        // A target that cannot act takes extra damage, from whichever status holds it.
        if (CheckActionRestriction(to) != null)
        {
            damage += CalcUtility.GetShare(damage, ActionRestrictionDamageScale);
        }

        damage = ApplyFacilityScale(argument.DamageType, damage, from, to);
        // Asked for both units, since a condition on either may depend on the other.
        var (up, down) = (Conditions.GetDamageUp(from, to), Conditions.GetDamageDown(from, to));

        // Reductions can add up past 100 %. Less than nothing would feed shields and drain a life stealer.
        return damage > 0 ? Math.Max(0, (int)CalcUtility.ScaleValue(damage, up, down)) : 0;
    }

    private static int Absorb(DamageArgument argument, int damage)
    {
        // Shield returns what it did not absorb, so 100 damage with 70 left over is logged as 30
        // blocked.
        var rest = Conditions.Shield(argument.To, argument.DamageType, damage);
        if (rest != damage)
        {
            BattleMessage.BlockShield(argument.To, damage - rest);
        }

        return rest;
    }

    private static void Wound(TargetInfo target, DamageArgument argument, DamageInfo info)
    {
        var (type, from, to) = (argument.DamageType, argument.From, argument.To);
        // Must come before the HP is reduced, because the steal is limited by the HP the target
        // had before the blow.
        if (Conditions.GetLifeSteal(from, type) is > 0 and var percent)
        {
            LifeSteal(from, to.Hp, info.damage, percent, null);
        }

        // A blow that was fully absorbed leaves the HP alone and raises no damage text or event.
        if (info.damage > 0)
        {
            to.Hp -= info.damage;
            BattleMessage.AddDamageText(target.finalTarget, type, info.damage, info.isCritical);
            BattleUnitEvent.Instance.Damage(type, from, to, info.damage, info.isCritical);
        }
    }

    // Both sides are asked, the attacker first. A hook sees for itself on which side it stands.
    private static void Dispatch<THook>(DamageArgument argument, Action<THook> call)
    {
        Visit(argument.From);
        Visit(argument.To);

        void Visit(BattleUnit unit)
        {
            // Checked at the moment of each visit: a target slain by the blow, or by one of the
            // attacker's hooks, no longer answers.
            if (unit.IsAlive)
            {
                // Only what has finished cooling down takes part.
                unit.Skills.Where(skill => skill.CoolTime <= 0).OfType<THook>().ForEach(call);
                unit.EquipmentAbility.Where(ability => ability.CoolTime <= 0).OfType<THook>().ForEach(call);
            }
        }
    }
}
