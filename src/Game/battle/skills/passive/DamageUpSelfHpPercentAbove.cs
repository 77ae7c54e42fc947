/*
 * Raises damage when its own unit's HP is above the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpSelfHpPercentAbove(uint skillId, uint level)
    : DamageUpHpPercentSkill(skillId, level, Tested.Self, HpBound.Above);
