using Orbelin.Battle.UnitCondition;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>Raises the damage of its unit's blow, in percent, when an HP is past a threshold.</summary>
public abstract class DamageUpHpPercentSkill(
    uint skillId, uint level, HpPercentSkill<DamageUp>.Tested tested, HpBound bound)
    : HpPercentSkill<DamageUp>(skillId, level, tested, bound)
{
    private DamageUp? damageUp;

    protected override ref DamageUp? Remembered => ref damageUp;

    protected override DamageUp CreateCondition() => new(Unit, (int)UpValue);
}
