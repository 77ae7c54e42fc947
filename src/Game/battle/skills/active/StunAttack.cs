/*
 * Pairs an attack with the Stun status, which Inflict passes to BattleLogic.Stun.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class StunAttack : AbnormalAttackSkill
{
    public StunAttack(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Stun, targetNumSlot: 4)
    {
        // A whole number here, a float in Stun.
        StunRate = Arguments.Int(3);
    }

    public int StunRate { get; }

    protected override bool Inflict(BattleUnit target) => BattleLogic.Stun(Unit, target, StunRate);
}
