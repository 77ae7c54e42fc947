using Constants;
using Orbelin.Battle.UnitCondition;
using Orbelin.Client.Master;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>A skill that works by itself: from the start of each floor, or in answer to a hit.</summary>
public abstract class PassiveSkill : BattleSkill
{
    protected PassiveSkill(uint skillId, uint level)
        : base(skillId, level)
    {
        var row = Record = FindRecord(skillId, level);
        Arguments = ToSlots(
            row.Argument1, row.Argument2, row.Argument3, row.Argument4,
            row.Argument5, row.Argument6, row.Argument7, row.Argument8);
    }

    public PassiveSkillMaster.Record Record { get; }

    protected ArgumentSlots Arguments { get; }

    public override void SetCoolTime()
    {
        if (Record.Cooldown is { } cooldown)
        {
            StartCoolTime(cooldown);
        }
    }

    private static PassiveSkillMaster.Record FindRecord(uint skillId, uint level) =>
        FindRow(skillId, level, PassiveSkillMaster.GetRecordsBySkillId, row => row.Level);

    protected static bool Add(UnitConditionBase condition)
    {
        BattleUnitConditionManager.Instance.AddCondition(condition);
        return true;
    }

    /// <summary>Whether the skill may answer this hit, in which its unit must be the given party.</summary>
    protected bool Answers(DamageArgument argument, BattleUnit party) =>
        party == Unit && (argument.DamageType is DamageType.Physical or DamageType.Magic) && CoolTime <= 0;
}
