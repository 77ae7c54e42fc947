using Extensions;
using Orbelin.Client.Calc;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>Settles the deaths at the end of each action, and answers a blow on a unit that reflects.</summary>
public sealed class BattleUnitEventManager : Singleton<BattleUnitEventManager>
{
    private bool initialized;

    private BattleUnitEventManager()
    {
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        var events = BattleUnitEvent.Instance;
        events.OnAfterActionAsObservable().Subscribe(_ => ApplyDeadUnit()).AddTo(Disposable);
        events.OnUnitDamageAsObservable().Subscribe(ReflectDamage).AddTo(Disposable);
        initialized = true;
    }

    public void ApplyDeadUnit()
    {
        var units = BattleUnitManager.Instance;
        try
        {
            foreach (var death in units.DeadEvents)
            {
                BattleManager.Instance.UnitDead(death.unit);
            }

            units.InvokeAfterDeadEvent();
        }
        finally
        {
            // A death that stayed in the queue would be rewarded again after every action.
            units.ClearDeadEvents();
        }
    }

    public void ReflectDamage(BattleUnitEvent.DamageEventInfo info)
    {
        if (!info.damageType.IsDirect() || !info.to.IsAlive)
        {
            return;
        }

        var percent = BattleUnitConditionManager.Instance.GetReflectDamage(info.to);
        if (percent == 0)
        {
            return;
        }

        var damage = CalcUtility.GetShare(info.damage, percent);
        var argument = new DamageArgument(DamageType.Effect, info.to, info.from, damage)
        {
            Critical = false,
            Evasion = false,
            Counter = false,
        };
        BattleMessage.Reflect(info.to, info.from);
        BattleLogic.TakeDamage(new TargetInfo(info.from), argument);
        BattleMessage.Apply();
    }

    /// <summary>Its subscriptions end with the release.</summary>
    protected override void OnRelease() => Dispose();
}
