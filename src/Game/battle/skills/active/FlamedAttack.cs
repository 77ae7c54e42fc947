/*
 * Pairs an attack with the Flamed status: the base class runs the skill, and Inflict passes the
 * rate, damage and time to BattleLogic.Flamed.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class FlamedAttack : AbnormalAttackSkill
{
    public FlamedAttack(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Flamed, targetNumSlot: 6)
    {
        // Slots 3 to 5 describe the flame, slot 6 the target count.
        FlamedRate = Arguments.Int(3);
        FlamedPercenteDamage = Arguments.Float(4);
        FlamedTime = Arguments.Int(5);
    }

    public int FlamedRate { get; }

    public float FlamedPercenteDamage { get; }

    public int FlamedTime { get; }

    protected override bool Inflict(BattleUnit target) =>
        BattleLogic.Flamed(Unit, target, FlamedRate, FlamedPercenteDamage, FlamedTime);
}
