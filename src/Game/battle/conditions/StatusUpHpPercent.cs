/*
 * Follows the unit's HP and adds a status stack when the bound begins to hold, then takes it off
 * when it ceases to. Evaluate runs once in the constructor and again on each HP change. A non-null
 * statusStack marks the buff as on, so it is never added twice.
 */
using Constants;
using Orbelin.Client.Calc;
using static Constants.StatusConstants;

namespace Orbelin.Battle.UnitCondition;

/// <summary>Keeps a buff on the unit for as long as its HP is on one side of a threshold.</summary>
public abstract class StatusUpHpPercent : UnitConditionBase
{
    private readonly int triggerHpPercentValue;
    private readonly int upValue;

    public StatusType StatusType { get; }

    private BattleUnitStatusStack? statusStack;
    private int? prevHp;
    private readonly HpBound bound;

    protected StatusUpHpPercent(BattleUnit unit, StatusType statusType, HpBound bound, int hpPercent, int upValue)
        : base(unit)
    {
        this.bound = bound;
        triggerHpPercentValue = hpPercent;
        this.upValue = upValue;
        StatusType = statusType;
        unit.OnHpChangeAsObservable().Subscribe(Evaluate).AddTo(Disposable);
        // Covers a unit that already meets the bound, which would otherwise wait for its next HP
        // change. Evaluate reads the fields, so they must be set before this.
        Evaluate(unit.Hp);
    }

    public int Value => upValue;

    public override string Log() =>
        $"triggerHpPercentValue:{triggerHpPercentValue} upValue:{upValue} StatusType:{StatusType} prevHp:{prevHp}";

    private void Evaluate(int hp)
    {
        if (prevHp == hp)
        {
            return;
        }

        var holds = bound.Holds(hp, CalcUtility.ConvertToPercentage(triggerHpPercentValue) * Unit.MaxHp);
        if (holds && statusStack is null)
        {
            statusStack = new BattleUnitStatusStack(StatusType.ToUpStatusStack(), Unit, upValue);
            BattleUnitStatusStackManager.Instance.AddStask(Unit, statusStack);
        }
        else if (!holds && statusStack != null)
        {
            // The very stack that was added is handed back, which is why it is kept.
            BattleUnitStatusStackManager.Instance.RemoveStask(Unit, statusStack);
            statusStack = null;
        }

        prevHp = hp;
    }
}
