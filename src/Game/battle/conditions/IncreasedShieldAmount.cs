namespace Orbelin.Battle.UnitCondition;

/// <summary>Enlarges the shields that the unit is given.</summary>
public sealed class IncreasedShieldAmount(BattleUnit unit, int upValue) : UnitConditionBase(unit)
{
    private readonly int upValue = upValue;

    public int Value => upValue;

    public override string Log() => $"upValue:{upValue}";
}
