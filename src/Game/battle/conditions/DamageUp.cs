namespace Orbelin.Battle.UnitCondition;

/// <summary>Raises the damage that the unit deals.</summary>
public class DamageUp(BattleUnit unit, int upValue) : UnitConditionBase(unit, upValue)
{
    public override string Log() => $"upValue:{Value}";

    public virtual bool Validate(BattleUnit target) => true;
}
