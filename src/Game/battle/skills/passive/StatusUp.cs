/*
 * Chooses targets and buffs them with the values read from the skill arguments. Subclasses that
 * react to hits make Execute return false and call StatusUpBuff themselves.
 */
using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>Raises a status at the start of each floor.</summary>
public class StatusUp : PassiveSkill
{
    public StatusUp(uint skillId, uint level)
        : base(skillId, level)
    {
        StatusType = Arguments.Enum<StatusType>(1);
        UpValue = Arguments.UInt(2);
        Target = Arguments.Enum<SkillTarget>(3);
        TargetNum = Arguments.OptionalUInt(4);
        Time = Arguments.OptionalUInt(5);
    }

    public StatusType StatusType { get; }

    public uint UpValue { get; }

    public SkillTarget Target { get; }

    public uint? TargetNum { get; }

    public uint? Time { get; }

    public override bool Execute() => StatusUpBuff();

    protected bool StatusUpBuff()
    {
        // The choice depends on the status as well as on the target kind.
        var targets = ChooseBuffTargets(Target, StatusType, TargetNum);
        Announce();
        Buff(targets, StatusType, UpValue, Time);
        // False when nobody was chosen, though the skill has been announced by then.
        return targets.Length > 0;
    }
}
