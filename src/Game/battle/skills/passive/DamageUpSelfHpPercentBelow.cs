namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpSelfHpPercentBelow(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.Damage, Tested.Self, HpBound.Below);
