/*
 * Carries a fixed reduction that BattleUnitConditionManager folds into GetDamageDown, unless an
 * override of Validate turns the attacker away.
 */
namespace Orbelin.Battle.UnitCondition;

/// <summary>Lowers the damage that the unit takes.</summary>
public class DamageDown(BattleUnit unit, int downValue) : UnitConditionBase(unit)
{
    private readonly int downValue = downValue;

    public int Value => downValue;

    public override string Log() => $"downValue:{downValue}";

    public virtual bool Validate(BattleUnit from) => true;
}
