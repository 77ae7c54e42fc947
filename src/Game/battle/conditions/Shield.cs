using Constants;
using static Constants.BattleConstants;

namespace Orbelin.Battle.UnitCondition;

/// <summary>Takes blows in the unit's place. Its value is the points that it has left.</summary>
public sealed class Shield : UnitConditionBase
{
    private int shieldValue;
    private int? timeValue;

    public Shield(BattleUnit unit, int shieldValue, int? timeValue)
        : base(unit)
    {
        this.shieldValue = shieldValue;
        this.timeValue = timeValue;
        BattleManager.Instance.OnTurnChangedAsObservable().Subscribe(_ => CountDown()).AddTo(Disposable);
    }

    public int Value => shieldValue;

    /// <summary>The changes of turn that are left to it. Without any it lasts until it is used up.</summary>
    public int? Time => timeValue;

    public override string Log() => $"shieldValue:{shieldValue} timeValue:{timeValue}";

    public bool Validate(DamageType damageType) => damageType.IsDirect();

    public void SetValue(int value) => shieldValue = value;

    private void CountDown()
    {
        if (--timeValue <= 0)
        {
            BattleUnitConditionManager.Instance.RemoveCondition(this);
            timeValue = null;
        }
    }
}
