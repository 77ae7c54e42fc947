using Constants;
using static Constants.BattleConstants;

namespace Orbelin.Battle.UnitCondition;

/// <summary>Heals the unit by a share of what its blows take.</summary>
public sealed class LifeSteal(BattleUnit unit, int lifeStealValue) : UnitConditionBase(unit)
{
    private readonly int lifeStealValue = lifeStealValue;

    public int Value => lifeStealValue;

    public override string Log() => $"lifeStealValue:{lifeStealValue}";

    public bool Validate(DamageType damageType) => damageType.IsDirect();
}
