namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpSelfHpPercentAbove(uint skillId, uint level)
    : HpPercentSkill(skillId, level, Bonus.CriticalDamage, Tested.Self, HpBound.Above);
