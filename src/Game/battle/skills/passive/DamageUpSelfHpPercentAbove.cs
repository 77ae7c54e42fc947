namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpSelfHpPercentAbove(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.Damage, Tested.Self, HpBound.Above);
