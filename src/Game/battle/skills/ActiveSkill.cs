using Orbelin.Client.Master;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>A skill that its unit uses as its action.</summary>
public abstract class ActiveSkill : BattleSkill
{
    protected ActiveSkill(uint skillId, uint level)
        : base(skillId, level)
    {
        var row = Record = FindRecord(skillId, level);
        Arguments = ToSlots(
            row.Argument1, row.Argument2, row.Argument3, row.Argument4,
            row.Argument5, row.Argument6, row.Argument7, row.Argument8);
    }

    public ActiveSkillMaster.Record Record { get; }

    protected ArgumentSlots Arguments { get; }

    public void LoseMp(BattleUnit unit) => unit.Mp -= (int)Record.Mp;

    public override void SetCoolTime() => StartCoolTime(Record.Cooldown);

    private static ActiveSkillMaster.Record FindRecord(uint skillId, uint level) =>
        FindRow(skillId, level, ActiveSkillMaster.GetRecordsBySkillId, row => row.Level);

    /// <summary>The line and the sound with which a skill against the other side begins.</summary>
    protected void WindUp()
    {
        Announce();
        BattleSound.SkillAction(Unit, SkillId);
    }

    protected int HealTarget(BattleUnit target, float attackPercent, float hpPercent) =>
        BattleLogic.Heal(HealType.Skill, Unit, target, attackPercent, hpPercent, variability: true);

    /// <summary>Heals the target and writes the line for it. False when there was nothing to heal.</summary>
    protected bool HealAndTell(BattleUnit target, float attackPercent, float hpPercent)
    {
        var heal = HealTarget(target, attackPercent, hpPercent);
        if (heal > 0)
        {
            BattleMessage.Heal(target, heal);
        }

        return heal > 0;
    }
}
