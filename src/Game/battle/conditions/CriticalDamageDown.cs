namespace Orbelin.Battle.UnitCondition;

/// <summary>Points taken off the bonus of critical hits on the unit.</summary>
public sealed class CriticalDamageDown(BattleUnit unit, int downValue) : UnitConditionBase(unit)
{
    private readonly int downValue = downValue;

    public int Value => downValue;

    public override string Log() => $"downValue:{downValue}";
}
