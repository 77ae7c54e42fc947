/*
 * Adds a CriticalDamageDown condition, sized by the first argument, for its own unit, and returns
 * what Add reports.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageReduction : PassiveSkill
{
    public CriticalDamageReduction(uint skillId, uint level)
        : base(skillId, level)
    {
        ReductionValue = Arguments.UInt(1);
    }

    public uint ReductionValue { get; }

    public override bool Execute() => Add(new UnitCondition.CriticalDamageDown(Unit, (int)ReductionValue));
}
