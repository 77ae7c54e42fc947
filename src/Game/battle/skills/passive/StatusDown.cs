using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>Lowers a status of the opponents at the start of each floor.</summary>
public class StatusDown : PassiveSkill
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

    /// <summary>Whom a caller has chosen for the next effect alone; empty otherwise.</summary>
    protected readonly List<BattleUnit> targetInfos = [];

    public override bool Execute() => StatusDownDeBuff();

    protected bool StatusDownDeBuff()
    {
        BattleUnit[] targets = targetInfos.Count > 0 ? [.. targetInfos] : ChooseDeBuffTargets(StatusType, TargetNum);
        Announce();
        foreach (var target in targets)
        {
            Lower(target, StatusType, DownValue, Time);
        }

        targetInfos.Clear();
        BattleMessage.Apply();
        BattleSound.DeBuff((uint)targets.Length);
        return targets.Length > 0;
    }
}
