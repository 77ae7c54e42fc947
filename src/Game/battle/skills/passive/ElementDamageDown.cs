/*
 * Reads an element and an amount from skill arguments 1 and 2, and hands both to its unit as a
 * lasting-effect condition on Execute.
 */
using Constants;

namespace Orbelin.Battle.Skill.Passive;

public sealed class ElementDamageDown : PassiveSkill
{
    public ElementDamageDown(uint skillId, uint level)
        : base(skillId, level)
    {
        Element = Arguments.Enum<Element>(1);
        DownValue = Arguments.UInt(2);
    }

    public Element Element { get; }

    public uint DownValue { get; }

    public override bool Execute() => Add(new UnitCondition.ElementDamageDown(Unit, Element, (int)DownValue));
}
