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

    public override bool Execute() => StatusDownDeBuff();

    /// <param name="targetInfos">Whom a caller has chosen; by default the opponents that the rule picks.</param>
    protected bool StatusDownDeBuff(BattleUnit[]? targetInfos = null)
    {
        var targets = targetInfos ?? ChooseDeBuffTargets(StatusType, TargetNum);
        Announce();
        DeBuff(targets, StatusType, DownValue, Time);
        return targets.Length > 0;
    }
}
