using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Attacks, and then raises a status on its own side whether it hit or not.</summary>
public sealed class StatusUpAttack : AttackSkill
{
    public StatusUpAttack(uint skillId, uint level)
        : base(skillId, level, targetNumSlot: 3)
    {
        UpTarget = Arguments.Enum<SkillTarget>(4);
        UpStatusType = Arguments.Enum<StatusType>(5);
        UpValue = Arguments.UInt(6);
        UpTargetNum = Arguments.OptionalUInt(7);
        Time = Arguments.OptionalUInt(8);
    }

    public SkillTarget UpTarget { get; }

    public StatusType UpStatusType { get; }

    public uint UpValue { get; }

    public uint? UpTargetNum { get; }

    public uint? Time { get; }

    public override bool Execute()
    {
        WindUp();
        Attack(ChooseTargets(), GetDamage());
        StatusUp();
        BattleMessage.Apply();
        return true;
    }

    /// <summary>Raises the status of its own side, with a line for each and the sound.</summary>
    private void StatusUp()
    {
        var targets = ChooseBuffTargets(UpTarget, UpStatusType, UpTargetNum);
        foreach (var target in targets)
        {
            Raise(target, UpStatusType, UpValue, Time);
        }

        BattleSound.Buff((uint)targets.Length);
    }
}
