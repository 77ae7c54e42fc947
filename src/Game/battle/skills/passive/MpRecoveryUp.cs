/*
 * Execute gives its unit a condition built from skill argument 1, which is read as a signed
 * number.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class MpRecoveryUp : PassiveSkill
{
    public MpRecoveryUp(uint skillId, uint level)
        : base(skillId, level)
    {
        RecoveryUpPercente = Arguments.Int(1);
    }

    public int RecoveryUpPercente { get; }

    public override bool Execute() => Add(new UnitCondition.MpRecoveryUp(Unit, RecoveryUpPercente));
}
