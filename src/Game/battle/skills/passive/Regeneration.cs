/*
 * Heals through the battle logic on Execute, with its unit passed for both unit parameters.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class Regeneration : PassiveSkill
{
    public Regeneration(uint skillId, uint level)
        : base(skillId, level)
    {
        HealHpPercente = Arguments.Float(1);
        HealAttackPercente = Arguments.Float(2);
    }

    public float HealHpPercente { get; }

    public float HealAttackPercente { get; }

    /// <summary>
    /// The attack percentage goes first here, although it is the second skill argument.
    /// </summary>
    public override bool Execute() =>
        BattleLogic.Regeneration(Unit, Unit, HealAttackPercente, HealHpPercente, time: null);
}
