/*
 * Inflicts the Sleep status through BattleLogic.Sleep, with a rate and a time read from the
 * skill's arguments.
 */
using static Constants.BattleStateConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class Sleep : AbnormalSkill
{
    public Sleep(uint skillId, uint level)
        : base(skillId, level, AbnormalType.Sleep, targetNumSlot: 3)
    {
        // Slots 1 and 2 are read here, slot 3 is the target count.
        SleepRate = Arguments.Float(1);
        MaxTime = Arguments.Int(2);
    }

    public float SleepRate { get; }

    public int MaxTime { get; }

    protected override StatusType Aim => StatusType.Attack;

    protected override bool Inflict(BattleUnit target) => BattleLogic.Sleep(Unit, target, SleepRate, MaxTime);
}
