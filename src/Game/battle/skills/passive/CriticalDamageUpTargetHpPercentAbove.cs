/*
 * Raises critical damage when the target's HP is above the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUpTargetHpPercentAbove(uint skillId, uint level)
    : CriticalDamageUpHpPercentSkill(skillId, level, Tested.Target, HpBound.Above);
