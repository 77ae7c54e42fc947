namespace Orbelin.Battle.Skill.Active;

/// <summary>Hits each target once.</summary>
public sealed class PowerAttack(uint skillId, uint level) : AttackSkill(skillId, level, targetNumSlot: 3);
