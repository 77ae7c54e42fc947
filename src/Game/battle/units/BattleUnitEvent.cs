/*
 * Carries battle events from the code that causes them to whoever has subscribed. Each stream is
 * created when it is first asked for, and an event raised before that is dropped. Subscribers run
 * inside the raising call, so their effects have taken place when it returns. Poison and
 * Regeneration tick on the after-action event, where BattleUnitEventManager also settles deaths,
 * and the damage event wakes sleepers and triggers reflection.
 */
using Extensions;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>What happens to the units. A listener may end others, or cause further events, while it is told.</summary>
public sealed class BattleUnitEvent : Singleton<BattleUnitEvent>
{
    private Subject<BattleUnit>? onBeforeAction;
    private Subject<BattleUnit>? onAfterAction;
    private Subject<DamageEventInfo>? onUnitDamage;
    private Subject<HealEventInfo>? onUnitHeal;
    private Subject<DeadEventInfo>? onUnitDead;

    private BattleUnitEvent()
    {
    }

    /// <summary>
    /// The same subject is returned to each caller, and nothing is replayed, so a late subscriber
    /// misses earlier events.
    /// </summary>
    public Observable<BattleUnit> OnBeforeActionAsObservable() => onBeforeAction ??= new();

    public Observable<BattleUnit> OnAfterActionAsObservable() => onAfterAction ??= new();

    public Observable<DamageEventInfo> OnUnitDamageAsObservable() => onUnitDamage ??= new();

    public Observable<HealEventInfo> OnUnitHealAsObservable() => onUnitHeal ??= new();

    public Observable<DeadEventInfo> OnUnitDeadAsObservable() => onUnitDead ??= new();

    public void BeforeAction(BattleUnit unit) => onBeforeAction?.OnNext(unit);

    public void AfterAction(BattleUnit unit) => onAfterAction?.OnNext(unit);

    /// <summary>
    /// The constructor takes critical before damage, the other way round from this method.
    /// </summary>
    public void Damage(DamageType damageType, BattleUnit from, BattleUnit to, int damage, bool critical) =>
        onUnitDamage?.OnNext(new(damageType, from, to, critical, damage));

    public void Heal(HealType healType, BattleUnit from, BattleUnit to, int heal) =>
        onUnitHeal?.OnNext(new(healType, from, to, heal));

    /// <summary>
    /// The unit that died comes first and its killer second, while Damage and Heal name the source
    /// first. Both are BattleUnits, so the compiler would not notice a swap.
    /// </summary>
    public void Dead(DamageType damageType, BattleUnit unit, BattleUnit kill) =>
        onUnitDead?.OnNext(new(damageType, unit, kill));

    public sealed class DamageEventInfo(
        DamageType damageType, BattleUnit from, BattleUnit to, bool critical, int damage)
    {
        /// <summary>
        /// Read-only, because one object goes to all subscribers and none may change what the next
        /// one sees.
        /// </summary>
        public readonly DamageType damageType = damageType;
        public readonly BattleUnit from = from;
        public readonly BattleUnit to = to;
        public readonly bool critical = critical;

        /// <summary>The HP that the hit took away.</summary>
        public readonly int damage = damage;
    }

    public sealed class HealEventInfo(HealType healType, BattleUnit from, BattleUnit to, int heal)
    {
        /// <summary>
        /// Tells listeners what kind of heal it was; Regeneration, for one, heals as
        /// HealType.CombatStatus.
        /// </summary>
        public readonly HealType healType = healType;
        public readonly BattleUnit from = from;
        public readonly BattleUnit to = to;
        public readonly int heal = heal;
    }

    /// <summary>The unit died of damage that came from <see cref="kill"/>.</summary>
    public sealed class DeadEventInfo(DamageType damageType, BattleUnit unit, BattleUnit kill)
    {
        /// <summary>
        /// The type of the damage that killed, not of the death itself.
        /// </summary>
        public readonly DamageType damageType = damageType;
        public readonly BattleUnit unit = unit;
        public readonly BattleUnit kill = kill;
    }
}
