/*
 * Adds a CriticalDamageUp condition, sized by the first argument, for its own unit.
 */
namespace Orbelin.Battle.Skill.Passive;

public sealed class CriticalDamageUp : PassiveSkill
{
    public CriticalDamageUp(uint skillId, uint level)
        : base(skillId, level)
    {
        UpValue = Arguments.UInt(1);
    }

    public uint UpValue { get; }

    public override bool Execute() => Add(new UnitCondition.CriticalDamageUp(Unit, (int)UpValue));
}
