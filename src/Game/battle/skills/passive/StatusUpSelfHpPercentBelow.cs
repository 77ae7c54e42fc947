/*
 * Execute adds a condition that holds the status, threshold and amount for the Below side.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class StatusUpSelfHpPercentBelow(uint skillId, uint level) : StatusUpSelfHpPercent(skillId, level)
{
    public override bool Execute() =>
        Add(new UnitCondition.StatusUpHpPercentBelow(Unit, StatusType, HpPercent, (int)UpValue));
}
