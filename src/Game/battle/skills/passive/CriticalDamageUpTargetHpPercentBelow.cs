/*
 * Raises critical damage when the target's HP is below the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpTargetHpPercentBelow(uint skillId, uint level)
    : CriticalDamageUpHpPercentSkill(skillId, level, Tested.Target, HpBound.Below);
