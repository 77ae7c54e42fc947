/*
 * Raises critical damage when its own unit's HP is above the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpSelfHpPercentAbove(uint skillId, uint level)
    : CriticalDamageUpHpPercentSkill(skillId, level, Tested.Self, HpBound.Above);
