namespace Orbelin.Battle.UnitCondition;

/// <summary>Lowers the damage that the unit takes.</summary>
public class DamageDown(BattleUnit unit, int downValue) : UnitConditionBase(unit, downValue)
{
    public override string Log() => $"downValue:{Value}";

    public virtual bool Validate(BattleUnit from) => true;
}
