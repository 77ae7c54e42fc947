namespace Orbelin.Battle.UnitCondition;

/// <summary>Actions taken off the cool times of the unit's skills.</summary>
public sealed class SkillCoolDown(BattleUnit unit, int cooldownValue) : UnitConditionBase(unit, cooldownValue)
{
    public override string Log() => $"cooldownValue:{Value}";
}
