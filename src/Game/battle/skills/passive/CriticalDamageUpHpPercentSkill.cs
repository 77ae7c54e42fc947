namespace Orbelin.Battle.Skill.Passive;

/// <summary>Raises the critical damage of its unit's blow, in points, when an HP is past a threshold.</summary>
public abstract class CriticalDamageUpHpPercentSkill(
    uint skillId, uint level, HpPercentSkill<UnitCondition.CriticalDamageUp>.Tested tested, HpBound bound)
    : HpPercentSkill<UnitCondition.CriticalDamageUp>(skillId, level, tested, bound)
{
    private UnitCondition.CriticalDamageUp? criticalDamageUp;

    protected override ref UnitCondition.CriticalDamageUp? Remembered => ref criticalDamageUp;

    protected override UnitCondition.CriticalDamageUp CreateCondition() => new(Unit, (int)UpValue);
}
