/*
 * Raises damage when the target's HP is above the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpTargetHpPercentAbove(uint skillId, uint level)
    : DamageUpHpPercentSkill(skillId, level, Tested.Target, HpBound.Above);
