namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpTargetHpPercentBelow(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.CriticalDamage, Tested.Target, HpBound.Below);
