/*
 * Inflicts the Flamed status without a blow of its own: the constructor reads rate, damage and
 * time, and Inflict hands them to BattleLogic.Flamed.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class Flame : AbnormalSkill
{
    public Flame(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Flamed, targetNumSlot: 4)
    {
        // Slots 1 to 3 are read here, slot 4 is the target count.
        FlamedRate = Arguments.Int(1);
        FlamedPercenteDamage = Arguments.Float(2);
        FlamedTime = Arguments.Int(3);
    }

    public int FlamedRate { get; }

    public float FlamedPercenteDamage { get; }

    public int FlamedTime { get; }

    protected override bool TellsOfResistance => false;

    protected override bool Inflict(BattleUnit target) =>
        BattleLogic.Flamed(Unit, target, FlamedRate, FlamedPercenteDamage, FlamedTime);
}
