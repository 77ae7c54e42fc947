/*
 * Picks targets by the status to be raised, then heals and raises each of them in turn. Healing is
 * counted because it may do nothing, while the raise is counted for each target.
 */
using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

/// <summary>Heals and strengthens those whom the buff suits best, hurt or not.</summary>
public sealed class HealAddStatusUp : ActiveSkill
{
    public HealAddStatusUp(uint skillId, uint level)
        : base(skillId, level)
    {
        Target = Arguments.Enum<SkillTarget>(1);
        TargetNum = Arguments.OptionalUInt(2);
        UpStatusType = Arguments.Enum<StatusType>(3);
        UpValue = Arguments.UInt(4);
        HealPercente = Arguments.UInt(5);
        HealHpPercente = Arguments.UInt(6);
        Time = Arguments.OptionalUInt(7);
    }

    public SkillTarget Target { get; }

    public uint? TargetNum { get; }

    public StatusType UpStatusType { get; }

    public uint UpValue { get; }

    public uint HealPercente { get; }

    public uint HealHpPercente { get; }

    public uint? Time { get; }

    public override bool Execute()
    {
        // The choice goes by UpStatusType and not by lost HP, so a target at full HP can be
        // picked.
        var targets = ChooseBuffTargets(Target, UpStatusType, TargetNum);
        var healed = 0;
        Announce();
        foreach (var target in targets)
        {
            healed += HealAndTell(target, HealPercente, HealHpPercente) ? 1 : 0;
            Raise(target, UpStatusType, UpValue, Time);
        }

        BattleMessage.Apply();
        // With three targets of whom one gained HP, Heal gets 1 and Buff gets 3.
        BattleSound.Heal((uint)healed);
        BattleSound.Buff((uint)targets.Length);
        // False only when no target was found.
        return targets.Length > 0;
    }
}
