/*
 * Fixes the two choices of the HP-percent damage skill: test the target, below the threshold.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class DamageUpTargetHpPercentBelow(uint skillId, uint level)
    : DamageUpHpPercentSkill(skillId, level, Tested.Target, HpBound.Below);
