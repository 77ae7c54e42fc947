/*
 * Pairs an attack with the Paralyze status, which Inflict passes to BattleLogic.Paralyze.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class ParalyzeAttack : AbnormalAttackSkill
{
    public ParalyzeAttack(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Paralyze, targetNumSlot: 5)
    {
        // A whole number here, while Paralyze reads its rate as a float.
        ParalyzeRate = Arguments.Int(3);
        ParalyzeTime = Arguments.Int(4);
    }

    public int ParalyzeRate { get; }

    public int ParalyzeTime { get; }

    protected override bool Inflict(BattleUnit target) =>
        BattleLogic.Paralyze(Unit, target, ParalyzeRate, ParalyzeTime);
}
