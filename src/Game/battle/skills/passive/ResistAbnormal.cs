/*
 * Reads one status type with its resistance, damage reduction, target and time, and passes them to
 * the battle logic once per guarded unit.
 */
using static Constants.BattleStateConstants;
using static Constants.SkillConstants;

namespace Orbelin.Battle.Skill.Passive;

/// <summary>Guards its unit, or with any other target its whole side, against one abnormal status.</summary>
public sealed class ResistAbnormal : PassiveSkill
{
    public ResistAbnormal(uint skillId, uint level)
        : base(skillId, level)
    {
        AbnormalStatusType = Arguments.Enum<AbnormalType>(1);
        Resist = Arguments.Float(2);
        DamageDown = Arguments.Float(3);
        Target = Arguments.Enum<SkillTarget>(4);
        // The time is argument 6; argument 5 is not read here.
        Time = Arguments.OptionalUInt(6);
    }

    public AbnormalType AbnormalStatusType { get; }

    public float? Resist { get; }

    public float? DamageDown { get; }

    public SkillTarget Target { get; }

    public uint? Time { get; }

    public override bool Execute()
    {
        // Only Own narrows the effect to the unit itself; other target values all take the
        // comrades.
        var targets = Target == SkillTarget.Own ? [Unit] : BattleLogic.GetComrades(Unit);
        foreach (var target in targets)
        {
            BattleLogic.ResistAbnormal(Unit, target, AbnormalStatusType, Resist, DamageDown, Time);
        }

        // False only when the comrade list is empty, as Own gives one target.
        return targets.Count > 0;
    }
}
