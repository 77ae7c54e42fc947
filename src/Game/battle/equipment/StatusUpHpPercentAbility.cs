using static Constants.StatusConstants;

namespace Orbelin.Battle.Equipment;

/// <summary>Raises a status of the wearer for as long as its HP is on one side of a threshold.</summary>
public abstract class StatusUpHpPercentAbility(uint abilityId, ArgumentSlots arguments, HpBound bound)
    : EquipmentAbility(abilityId)
{
    private StatusFluctuation? statusFluctuation;
    private IDisposable? hpChangeDisposable;

    public int TriggerHpPercent { get; } = arguments.Int(1);

    public StatusType StatusType { get; } = arguments.Enum<StatusType>(2);

    public int UpValue { get; } = arguments.Int(3);

    public override void Execute()
    {
        // The setup of the floor has dropped the last floor's fluctuation.
        statusFluctuation = null;
        hpChangeDisposable?.Dispose();
        Evaluate();
        hpChangeDisposable = Unit.OnHpChangeAsObservable().Subscribe(_ => Evaluate()).AddTo(Unit.Disposable);
    }

    private void Evaluate()
    {
        if (!Unit.IsAlive)
        {
            return;
        }

        var fluctuations = BattleUnitStatusFluctuationManager.Instance;
        if (bound.HoldsAtPercent(Unit, TriggerHpPercent))
        {
            statusFluctuation ??= fluctuations.Add(StatusFluctuationType.EquipmentAbility, Unit, StatusType, UpValue);
        }
        else if (statusFluctuation != null)
        {
            fluctuations.Remove(statusFluctuation);
            statusFluctuation = null;
        }
    }
}
