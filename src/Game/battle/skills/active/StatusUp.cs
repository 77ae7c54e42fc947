/*
 * Raises one status on the chosen side by handing the targets, the value and the time to Buff.
 */
using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class StatusUp : ActiveSkill
{
    public StatusUp(uint skillId, uint level)
        : base(skillId, level)
    {
        UpTarget = Arguments.Enum<SkillTarget>(1);
        UpStatusType = Arguments.Enum<StatusType>(2);
        UpValue = Arguments.UInt(3);
        UpTargetNum = Arguments.OptionalUInt(4);
        // Optional: a missing time reaches Buff as null.
        Time = Arguments.OptionalUInt(5);
    }

    public SkillTarget UpTarget { get; }

    public StatusType UpStatusType { get; }

    public uint UpValue { get; }

    public uint? UpTargetNum { get; }

    public uint? Time { get; }

    public override bool Execute()
    {
        Announce();
        Buff(ChooseBuffTargets(UpTarget, UpStatusType, UpTargetNum), UpStatusType, UpValue, Time);
        // Always counts as used, even if no target was found.
        return true;
    }
}
