namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpTargetHpPercentAbove(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.CriticalDamage, Tested.Target, HpBound.Above);
