/*
 * Reads an element and an amount from skill arguments 1 and 2, and Execute turns them into a
 * condition on its unit.
 */
using Constants;

namespace Orbelin.Battle.Skill.Passive;

public sealed class ElementDamageUp : PassiveSkill
{
    public ElementDamageUp(uint skillId, uint level)
        : base(skillId, level)
    {
        Element = Arguments.Enum<Element>(1);
        UpValue = Arguments.UInt(2);
    }

    public Element Element { get; }

    public uint UpValue { get; }

    public override bool Execute() => Add(new UnitCondition.ElementDamageUp(Unit, Element, (int)UpValue));
}
