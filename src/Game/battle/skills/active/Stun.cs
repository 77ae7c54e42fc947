/*
 * Inflicts the Stun status through BattleLogic.Stun, which takes a rate but no time.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class Stun : AbnormalSkill
{
    public Stun(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Stun, targetNumSlot: 2)
    {
        // Slot 2 is the target count.
        StunRate = Arguments.Float(1);
    }

    public float StunRate { get; }

    protected override bool Inflict(BattleUnit target) => BattleLogic.Stun(Unit, target, StunRate);
}
