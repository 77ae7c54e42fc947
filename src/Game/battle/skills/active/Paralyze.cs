/*
 * Inflicts the Paralyze status through BattleLogic.Paralyze, with a rate and a time read from the
 * skill's arguments.
 */
using static Constants.BattleStateConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class Paralyze : AbnormalSkill
{
    public Paralyze(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Paralyze, targetNumSlot: 3)
    {
        // Slots 1 and 2 are read here, slot 3 is the target count.
        ParalyzeRate = Arguments.Float(1);
        MaxTime = Arguments.Int(2);
    }

    public float ParalyzeRate { get; }

    public int MaxTime { get; }

    protected override StatusType Aim => StatusType.Attack;

    protected override bool Inflict(BattleUnit target) => BattleLogic.Paralyze(Unit, target, ParalyzeRate, MaxTime);
}
