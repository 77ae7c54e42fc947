namespace Orbelin.Battle.UnitCondition;

/// <summary>Enlarges the shields that the unit is given.</summary>
public sealed class IncreasedShieldAmount(BattleUnit unit, int upValue) : UnitConditionBase(unit, upValue)
{
    public override string Log() => $"upValue:{Value}";
}
