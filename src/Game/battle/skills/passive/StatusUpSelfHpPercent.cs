using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>Raises a status of its unit for as long as the unit's HP is on one side of a threshold.</summary>
public abstract class StatusUpSelfHpPercent : PassiveSkill
{
    protected StatusUpSelfHpPercent(uint skillId, uint level)
        : base(skillId, level)
    {
        HpPercent = Arguments.Int(1);
        StatusType = Arguments.Enum<StatusType>(2);
        UpValue = Arguments.UInt(3);
    }

    public int HpPercent { get; }

    public StatusType StatusType { get; }

    public uint UpValue { get; }
}
