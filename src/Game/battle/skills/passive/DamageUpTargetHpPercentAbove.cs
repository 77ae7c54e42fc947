namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpTargetHpPercentAbove(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.Damage, Tested.Target, HpBound.Above);
