namespace Orbelin.Battle.UnitCondition;

/// <summary>Enlarges the heals that the unit gives.</summary>
public sealed class IncreasedHealAmount(BattleUnit unit, int upValue) : UnitConditionBase(unit)
{
    private readonly int upValue = upValue;

    public int Value => upValue;

    public override string Log() => $"upValue:{upValue}";
}
