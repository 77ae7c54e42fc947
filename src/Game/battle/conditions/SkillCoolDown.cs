namespace Orbelin.Battle.UnitCondition;

/// <summary>Actions taken off the cool times of the unit's skills.</summary>
public sealed class SkillCoolDown(BattleUnit unit, int cooldownValue) : UnitConditionBase(unit)
{
    private readonly int cooldownValue = cooldownValue;

    public int Value => cooldownValue;

    public override string Log() => $"cooldownValue:{cooldownValue}";
}
