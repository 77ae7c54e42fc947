/*
 * Lowers one status of each chosen opponent by DownValue, without dealing damage. Targets come
 * first, because the skill must know whether it can be used before it announces itself.
 */
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class StatusDown : ActiveSkill
{
    public StatusDown(uint skillId, uint level)
        : base(skillId, level)
    {
        StatusType = Arguments.Enum<StatusType>(1);
        DownValue = Arguments.UInt(2);
        TargetNum = Arguments.OptionalUInt(3);
        Time = Arguments.OptionalUInt(4);
    }

    public StatusType StatusType { get; }

    public uint DownValue { get; }

    public uint? TargetNum { get; }

    public uint? Time { get; }

    public override bool Execute()
    {
        var targets = ChooseDeBuffTargets(StatusType, TargetNum);
        // Returning here leaves no announcement and no sound.
        if (targets.Length == 0)
        {
            return false;
        }

        // The brain ends the message.
        Announce();
        foreach (var target in targets)
        {
            Lower(target, StatusType, DownValue, Time);
        }

        // Each target counts, as Lower gives no result that is looked at.
        BattleSound.DeBuff((uint)targets.Length);
        return true;
    }
}
