/*
 * Execute places a condition on its own unit, carrying skill argument 1 as the amount, cast to
 * int.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class ReflectDamage : PassiveSkill
{
    public ReflectDamage(uint skillId, uint level)
        : base(skillId, level)
    {
        ReflectValue = Arguments.UInt(1);
    }

    public uint ReflectValue { get; }

    public override bool Execute() => Add(new UnitCondition.ReflectDamage(Unit, (int)ReflectValue));
}
