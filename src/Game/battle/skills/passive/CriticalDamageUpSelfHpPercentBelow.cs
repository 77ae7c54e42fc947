namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpSelfHpPercentBelow(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.CriticalDamage, Tested.Self, HpBound.Below);
