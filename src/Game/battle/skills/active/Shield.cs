/*
 * Puts a shield on each chosen target and sounds the number that took.
 */
using static Constants.SkillConstants;

namespace Orbelin.Battle.Skill.Active;

public sealed class Shield : ActiveSkill
{
    public Shield(uint skillId, uint level)
        : base(skillId, level)
    {
        ShieldAttackPercente = Arguments.Float(1);
        Target = Arguments.Enum<SkillTarget>(2);
        TargetNum = Arguments.OptionalUInt(3);
        Time = Arguments.OptionalUInt(4);
    }

    public float ShieldAttackPercente { get; }

    public SkillTarget Target { get; }

    public uint? TargetNum { get; }

    public uint? Time { get; }

    public override bool Execute()
    {
        var targets = OwnOr(Target, () => BattleLogic.GetShieldTarget(Unit, TargetNum));
        Announce();
        // Count does the work as well as the counting: it calls BattleLogic.Shield once for each
        // target and counts results above zero.
        var shielded = targets.Count(target => BattleLogic.Shield(Unit, target, ShieldAttackPercente, Time) > 0);
        BattleSound.Shield((uint)shielded);
        // Targets without a single shield mean false.
        return shielded > 0;
    }
}
