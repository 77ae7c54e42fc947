/*
 * Holds the conditions of all units in one list and works out their joint value anew on each
 * query, so no total can go stale. A query takes a unit's conditions of one type through Find,
 * drops those that Validate refuses where the type has such a check, and folds the rest with
 * Compound; the two critical queries add them up instead. Shield differs from the other queries in
 * that it uses up what it finds. Conditions taken off the list are disposed here, which ends their
 * subscriptions.
 */
using Extensions;
using Orbelin.Battle.UnitCondition;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>Owns the conditions of every unit, and says what those of a kind come to together.</summary>
public sealed class BattleUnitConditionManager : Singleton<BattleUnitConditionManager>
{
    private readonly List<UnitConditionBase> unitConditions = [];

    private BattleUnitConditionManager()
    {
    }

    /// <summary>
    /// Nothing is replaced or merged: a second condition of the same kind stands beside the first,
    /// and both count.
    /// </summary>
    public void AddCondition(UnitConditionBase condition)
    {
        unitConditions.Add(condition);
        BattleLog.Log($"AddCondition {Describe(condition)}");
    }

    public void RemoveCondition(UnitConditionBase condition)
    {
        // A condition that is not in the list is neither disposed nor logged.
        if (unitConditions.Remove(condition))
        {
            condition.Dispose();
            BattleLog.Log($"RemoveCondition {Describe(condition)}");
        }
    }

    public void Clear()
    {
        // The list is copied and emptied first, so a Dispose that calls back into this manager
        // cannot change the collection being walked.
        var held = unitConditions.ToArray();
        unitConditions.Clear();
        held.ForEach(condition => condition.Dispose());
    }

    /// <summary>
    /// Subclasses match too, so asking for DamageUp also finds ElementDamageUp. The result is lazy
    /// and reads the live list: copy it before adding or removing conditions while walking it.
    /// </summary>
    public IEnumerable<T> Find<T>(BattleUnit unit)
        where T : UnitConditionBase => unitConditions.Where(condition => condition.Unit == unit).OfType<T>();

    public int GetDamageUp(BattleUnit from, BattleUnit to) =>
        Compound(Find<DamageUp>(from)
            .Where(condition => condition.Validate(to))
            .Select(condition => condition.Value));

    /// <summary>
    /// The roles are swapped against GetDamageUp: the conditions belong to the unit that is hit,
    /// and Validate is asked about the attacker.
    /// </summary>
    public int GetDamageDown(BattleUnit from, BattleUnit to) =>
        Compound(Find<DamageDown>(to)
            .Where(condition => condition.Validate(from))
            .Select(condition => condition.Value));

    /// <summary>
    /// Plain addition, unlike Compound: 20 and 10 come to 30 here, not 22.
    /// </summary>
    public int GetCriticalDamageUp(BattleUnit from) => Find<CriticalDamageUp>(from).Sum(condition => condition.Value);

    public int GetCriticalDamageDown(BattleUnit to) => Find<CriticalDamageDown>(to).Sum(condition => condition.Value);

    public int GetLifeSteal(BattleUnit unit, DamageType damageType) =>
        Compound(Find<LifeSteal>(unit)
            .Where(condition => condition.Validate(damageType))
            .Select(condition => condition.Value));

    public int GetIncreasedShieldAmount(BattleUnit unit) =>
        Compound(Find<IncreasedShieldAmount>(unit).Select(condition => condition.Value));

    public int GetIncreasedHealAmount(BattleUnit unit) =>
        Compound(Find<IncreasedHealAmount>(unit).Select(condition => condition.Value));

    public int GetIncreasedHealedAmount(BattleUnit unit) =>
        Compound(Find<IncreasedHealedAmount>(unit).Select(condition => condition.Value));

    public int GetSkillCoolDownReduced(BattleUnit unit) =>
        Compound(Find<SkillCoolDown>(unit).Select(condition => condition.Value));

    public int GetRegeneration(BattleUnit unit) =>
        Compound(Find<UnitCondition.Regeneration>(unit).Select(condition => condition.Value));

    public int GetMpRecoveryUp(BattleUnit unit) =>
        Compound(Find<MpRecoveryUp>(unit).Select(condition => condition.Value));

    public int GetReflectDamage(BattleUnit unit) =>
        Compound(Find<ReflectDamage>(unit).Select(condition => condition.Value));

    public bool HasShield(BattleUnit unit) => Find<Shield>(unit).Any();

    /// <summary>Spends the unit's shields on the damage, the largest first, and gives what they let through.</summary>
    public int Shield(BattleUnit unit, DamageType damageType, int damage)
    {
        // Copied to an array because the loop below removes shields from the list that Find reads.
        var shields = Find<Shield>(unit).Where(shield => shield.Validate(damageType)).ToArray();
        if (shields.Sum(shield => shield.Value) < 1)
        {
            return damage;
        }

        foreach (var shield in shields.OrderByDescending(shield => shield.Value))
        {
            // Damage of 50 against shields of 40 and 30: the 40 is removed and leaves 10, then the
            // 30 absorbs that, stays with 20, and the result is 0. A shield that equals the damage
            // is removed as well.
            if (damage < shield.Value)
            {
                shield.SetValue(shield.Value - damage);
                return 0;
            }

            // Removal does not touch the shield's value, so it can still be subtracted afterwards.
            RemoveCondition(shield);
            damage -= shield.Value;
        }

        return Math.Max(0, damage);
    }

    protected override void OnRefresh() => Clear();

    private static string Describe(UnitConditionBase condition) =>
        $"{condition.GetType().Name} {condition.Unit.Name} {condition.Unit.Group} {condition.Log()}";

    // The largest counts whole, and each other one as a percentage of the total: 20 and 10 come to 22.
    private static int Compound(IEnumerable<int> values)
    {
        // Stays 0 when there are no values, so a unit without such conditions gets 0.
        var total = 0f;
        foreach (var value in values.OrderDescending())
        {
            // 30, 20 and 10 go from 30 to 36 to 39.6, which is rounded to 40 only at the end.
            total = total == 0 ? value : total + (total * value / 100f);
        }

        // Halves go to the even number: 10 and 5 make 10.5 and give 10, while 30 and 5 make 31.5
        // and give 32.
        return (int)MathF.Round(total, MidpointRounding.ToEven);
    }
}
