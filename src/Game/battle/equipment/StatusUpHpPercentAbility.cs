using Orbelin.Client.Calc;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Equipment;

/// <summary>Raises a status of the wearer for as long as its HP is on one side of a threshold.</summary>
public abstract class StatusUpHpPercentAbility(uint abilityId, float?[] arguments, HpBound bound)
    : EquipmentAbility(abilityId, arguments)
{
    private StatusFluctuation? statusFluctuation;
    private IDisposable? hpChangeDisposable;
    private int prevHp;

    public int TriggerHpPercent { get; } = Read(arguments, 1);

    public StatusType StatusType { get; } = (StatusType)Read(arguments, 2);

    public int UpValue { get; } = Read(arguments, 3);

    public override void Execute()
    {
        // The setup of the floor has dropped the last floor's fluctuation.
        hpChangeDisposable?.Dispose();
        (prevHp, statusFluctuation) = (0, null);
        Evaluate(Unit.Hp);
        hpChangeDisposable = Unit.OnHpChangeAsObservable().Subscribe(Evaluate).AddTo(Unit.Disposable);
    }

    // A death is not weighed, so a fallen wearer keeps the state it had.
    private void Evaluate(int hp)
    {
        if (hp < 1 || hp == prevHp)
        {
            return;
        }

        var fluctuations = BattleUnitStatusFluctuationManager.Instance;
        if (bound.Holds(hp, CalcUtility.ConvertToPercentage(TriggerHpPercent) * Unit.MaxHp))
        {
            statusFluctuation ??= fluctuations.Add(StatusFluctuationType.EquipmentAbility, Unit, StatusType, UpValue);
        }
        else if (statusFluctuation != null)
        {
            fluctuations.Remove(statusFluctuation);
            statusFluctuation = null;
        }

        prevHp = hp;
    }
}
