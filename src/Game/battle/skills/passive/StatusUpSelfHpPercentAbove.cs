/*
 * Execute adds a condition that holds the status, threshold and amount for the Above side.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class StatusUpSelfHpPercentAbove(uint skillId, uint level) : StatusUpSelfHpPercent(skillId, level)
{
    public override bool Execute() =>
        Add(new UnitCondition.StatusUpHpPercentAbove(Unit, StatusType, HpPercent, (int)UpValue));
}
