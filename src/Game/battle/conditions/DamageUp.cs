namespace Orbelin.Battle.UnitCondition;

/// <summary>Raises the damage that the unit deals.</summary>
public class DamageUp(BattleUnit unit, int upValue) : UnitConditionBase(unit)
{
    private readonly int upValue = upValue;

    public int Value => upValue;

    public override string Log() => $"upValue:{upValue}";

    public virtual bool Validate(BattleUnit target) => true;
}
