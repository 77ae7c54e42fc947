/*
 * Raises damage when its own unit's HP is below the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpSelfHpPercentBelow(uint skillId, uint level)
    : DamageUpHpPercentSkill(skillId, level, Tested.Self, HpBound.Below);
