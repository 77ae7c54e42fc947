using Constants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.UnitCondition;

/// <summary>Keeps a buff on the unit for as long as its HP is on one side of a threshold.</summary>
public abstract class StatusUpHpPercent : UnitConditionBase
{
    private readonly HpBound bound;
    private readonly int triggerHpPercentValue;
    private BattleUnitStatusStack? statusStack;

    protected StatusUpHpPercent(BattleUnit unit, StatusType statusType, HpBound bound, int hpPercent, int upValue)
        : base(unit, upValue)
    {
        this.bound = bound;
        triggerHpPercentValue = hpPercent;
        StatusType = statusType;
        unit.OnHpChangeAsObservable().Subscribe(_ => Evaluate()).AddTo(Disposable);
        Evaluate();
    }

    public StatusType StatusType { get; }

    private void Evaluate()
    {
        var holds = bound.HoldsAtPercent(Unit, triggerHpPercentValue);
        if (holds && statusStack is null)
        {
            statusStack = new BattleUnitStatusStack(StatusType.ToUpStatusStack(), Unit, Value);
            BattleUnitStatusStackManager.Instance.AddStask(Unit, statusStack);
        }
        else if (!holds && statusStack != null)
        {
            BattleUnitStatusStackManager.Instance.RemoveStask(Unit, statusStack);
            statusStack = null;
        }
    }
}
