using Constants;
using static Constants.BattleConstants;

namespace Orbelin.Battle.UnitCondition;

/// <summary>Takes blows in the unit's place. Its value is the points that it has left.</summary>
public sealed class Shield : UnitConditionBase
{
    public Shield(BattleUnit unit, int shieldValue, int? timeValue)
        : base(unit, shieldValue)
    {
        Time = timeValue;
        BattleManager.Instance.OnTurnChangedAsObservable().Subscribe(_ => CountDown()).AddTo(Disposable);
    }

    /// <summary>The changes of turn that are left to it. Without any it lasts until it is used up.</summary>
    public int? Time { get; private set; }

    public override string Log() => $"shieldValue:{Value} timeValue:{Time}";

    public bool Validate(DamageType damageType) => damageType.IsDirect();

    public void SetValue(int value) => Value = value;

    private void CountDown()
    {
        if (--Time <= 0)
        {
            BattleUnitConditionManager.Instance.RemoveCondition(this);
            Time = null;
        }
    }
}
