namespace Orbelin.Battle.UnitCondition;

/// <summary>Sends a share of each blow that the unit survives back to the attacker.</summary>
public sealed class ReflectDamage(BattleUnit unit, int reflectValue) : UnitConditionBase(unit)
{
    private readonly int reflectValue = reflectValue;

    public int Value => reflectValue;

    public override string Log() => $"reflectValue:{reflectValue}";
}
