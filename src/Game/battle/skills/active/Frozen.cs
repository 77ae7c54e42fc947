/*
 * Inflicts the Frozen status through BattleLogic.Frozen, with a rate and a time read from the
 * skill's arguments.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class Frozen : AbnormalSkill
{
    public Frozen(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Frozen, targetNumSlot: 3)
    {
        // FrozenAttack reads its rate as a whole number instead.
        FrozenRate = Arguments.Float(1);
        MaxTime = Arguments.Int(2);
    }

    public float FrozenRate { get; }

    public int MaxTime { get; }

    protected override bool SoundsOnFailure => true;

    protected override bool Inflict(BattleUnit target) => BattleLogic.Frozen(Unit, target, FrozenRate, MaxTime);
}
