namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpTargetHpPercentBelow(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.Damage, Tested.Target, HpBound.Below);
