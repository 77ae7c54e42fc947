/*
 * Raises critical damage when its own unit's HP is below the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpSelfHpPercentBelow(uint skillId, uint level)
    : CriticalDamageUpHpPercentSkill(skillId, level, Tested.Self, HpBound.Below);
