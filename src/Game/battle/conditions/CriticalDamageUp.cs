namespace Orbelin.Battle.UnitCondition;

/// <summary>Points added to the bonus of the unit's critical hits.</summary>
public sealed class CriticalDamageUp(BattleUnit unit, int upValue) : UnitConditionBase(unit)
{
    private readonly int upValue = upValue;

    public int Value => upValue;

    public override string Log() => $"upValue:{upValue}";
}
