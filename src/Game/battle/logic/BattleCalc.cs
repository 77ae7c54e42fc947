/*
 * Turns the stats of units into hit and critical rolls, damage, heals and life steal. Nothing here
 * changes a unit: callers such as BattleLogic apply the results. Direct damage is varied first,
 * then weighed in Mitigate against the defence that penetration leaves, and scaled there by
 * element and equipment. The class keeps no state of its own, and apart from the units' stats only
 * the random rolls make two equal calls differ.
 */
using Constants;
using Extensions;
using Orbelin.Client.Master;
using static Constants.BattleConstants;
using static Orbelin.Battle.BattleUnitStatusCalc;
using static Orbelin.Client.Calc.CalcUtility;

namespace Orbelin.Battle;

/// <summary>The formulas. All are single precision, and the order of their steps decides the last digit.</summary>
public static class BattleCalc
{
    /// <summary>
    /// Divides for the lower bound and multiplies for the upper one, so the spread is wider above
    /// than below: with a rate of 1.25, 100 lands between 80 and 125.
    /// </summary>
    public static int CalcVariabilityValue(int value, float variabilityRate) =>
        (int)RandomUtility.RandomInRange(value / variabilityRate, value * variabilityRate);

    /// <summary>
    /// The floor at 0 comes before the guaranteed part is added, so that part remains however far
    /// evasion exceeds accuracy.
    /// </summary>
    public static bool IsHit(BattleUnit from, BattleUnit to) => RandomUtility.IsPercentageHit(
        Math.Max(0, GetAccuracy(from) - GetEvasion(to) + BaseHitValue) + HitGuaranteedValue,
        100);

    public static bool IsCritical(BattleUnit from) => RandomUtility.IsPercentageHit(GetCriticalRate(from), 100);

    /// <summary>What the attacker's penetration leaves of the target's defence.</summary>
    public static uint CalcPhysicalDefense(BattleUnit from, BattleUnit to) =>
        Penetrate(GetPhysicalDefense(to), GetPhysicalReduction(from));

    /// <inheritdoc cref="CalcPhysicalDefense"/>
    public static uint CalcMagicDefense(BattleUnit from, BattleUnit to) =>
        Penetrate(GetMagicDefense(to), GetMagicReduction(from));

    /// <summary>
    /// A missing unit on either side gives 0 before anything is rolled.
    /// </summary>
    public static int CalcPhysicalDamage(BattleUnit? from, BattleUnit? to, int damage, bool variability) =>
        from is null || to is null
            ? 0
            : Mitigate(
                from,
                to,
                Vary(damage, variability, DamageVariabilityRate),
                CalcPhysicalDefense(from, to),
                BasePhysicalDefense);

    public static int CalcMagicDamage(BattleUnit from, BattleUnit to, int damage, bool variability) =>
        Mitigate(
            from,
            to,
            Vary(damage, variability, DamageVariabilityRate),
            CalcMagicDefense(from, to),
            BaseMagicDefense);

    public static float CalcWeaponBonusScale(BattleUnit unit) =>
        CalcEquipmentElementBonusScale(unit, unit.WeaponEquipmentIds, WaeaponElementBonusScale);

    public static float CalcArmorBonusScale(BattleUnit unit) =>
        CalcEquipmentElementBonusScale(unit, unit.ArmorEquipmentIds, ArmorElementBonusScale);

    /// <summary>The bonus for pieces of the unit's element. A further piece multiplies, so shrinks, it.</summary>
    public static float CalcEquipmentElementBonusScale(BattleUnit unit, uint[]? equipmentIds, float bonusScaleValue)
    {
        // With a scale of 0.2, one matching piece gives 0.2 and two give 0.04.
        var scale = ConvertToPercentage(bonusScaleValue);
        var bonus = 0f;
        foreach (var id in equipmentIds ?? [])
        {
            if (EquipmentMaster.GetRecordByEquipmentId(id).OrThrow().Element == unit.Element)
            {
                // A bonus of 0 marks that no piece has matched yet.
                bonus = bonus == 0 ? scale : scale * bonus;
            }
        }

        return bonus;
    }

    /// <summary>A percentage of the healer's attack and one of the target's maximum HP.</summary>
    public static int CalcHeal(BattleUnit from, BattleUnit to, float healPercent, float healHpPercent, bool variability)
    {
        if (!to.IsAlive)
        {
            return 0;
        }

        var heal = 0;
        if (healPercent > 0)
        {
            heal = GetShare(GetAttack(from), healPercent);
        }

        if (healHpPercent > 0)
        {
            heal += GetShare(to.MaxHp, healHpPercent);
        }

        // Both parts are varied together by a single roll, not one each.
        return Vary(heal, variability, HealVariabilityRate);
    }

    /// <summary>
    /// Damage beyond the target's remaining HP yields nothing: a hit of 500 on a target with 120 HP
    /// left is counted as 120.
    /// </summary>
    public static int CalcLifeSteal(int targetHp, int damage, float lifeStealPercent) =>
        GetShare(Math.Min(damage, targetHp), lifeStealPercent);

    public static float LimitPercentDamage(BattleUnit unit, float percentDamage) =>
        unit.IsBoss ? Math.Min(percentDamage, BossMaxPercentDamage) : percentDamage;

    /// <summary>
    /// The cap for bosses applies to the percentage only; the base damage is added in full.
    /// </summary>
    public static int CalcPoison(BattleUnit to, float baseDamage, float percentDamage, bool variability) =>
        Vary(
            (int)((ConvertToPercentage(LimitPercentDamage(to, percentDamage)) * to.MaxHp) + baseDamage),
            variability,
            DamageVariabilityRate);

    public static int CalcFlamed(BattleUnit to, float percentDamage, bool variability) =>
        CalcPoison(to, 0, percentDamage, variability);

    /// <summary>
    /// Without variability the value comes back exactly and no random number is drawn.
    /// </summary>
    internal static int Vary(int value, bool variability, float rate) =>
        variability ? CalcVariabilityValue(value, rate) : value;

    /// <summary>
    /// The floor keeps a negative result from reaching the cast to an unsigned number.
    /// </summary>
    private static uint Penetrate(int defense, float reduction) =>
        (uint)MathF.Max(0, ConvertToRate(reduction) * defense);

    private static int Mitigate(BattleUnit from, BattleUnit to, int damage, uint defense, uint baseDefense)
    {
        // Weapon and armour bonuses are added to the element's rate rather than multiplied with
        // it, so equal bonuses cancel out.
        var scale = from.Element.GetScaleRate(to.Element) + CalcWeaponBonusScale(from) - CalcArmorBonusScale(to);
        // With a base of 100, a defence of 100 halves the damage and one of 300 leaves a quarter.
        // The float cast is needed, since a whole-number division would give 0 for any defence
        // above 0.
        return (int)MathF.Max(0, (float)baseDefense / (defense + baseDefense) * (scale * damage));
    }
}
