namespace Orbelin.Battle.UnitCondition;

/// <summary>Enlarges the heals that the unit is given.</summary>
public sealed class IncreasedHealedAmount(BattleUnit unit, int upValue) : UnitConditionBase(unit, upValue)
{
    public override string Log() => $"upValue:{Value}";
}
