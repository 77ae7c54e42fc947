using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Passive;

public sealed class StatusUpSelfHpPercentBelow : PassiveSkill
{
    public StatusUpSelfHpPercentBelow(uint skillId, uint level)
        : base(skillId, level)
    {
        HpPercent = Arguments.Int(1);
        StatusType = Arguments.Enum<StatusType>(2);
        UpValue = Arguments.UInt(3);
    }

    public int HpPercent { get; }

    public StatusType StatusType { get; }

    public uint UpValue { get; }

    public override bool Execute() =>
        Add(new UnitCondition.StatusUpHpPercentBelow(Unit, StatusType, HpPercent, (int)UpValue));
}
