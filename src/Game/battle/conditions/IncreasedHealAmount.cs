namespace Orbelin.Battle.UnitCondition;

/// <summary>Enlarges the heals that the unit gives.</summary>
public sealed class IncreasedHealAmount(BattleUnit unit, int upValue) : UnitConditionBase(unit, upValue)
{
    public override string Log() => $"upValue:{Value}";
}
