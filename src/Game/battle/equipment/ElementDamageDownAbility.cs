/*
 * Puts an ElementDamageDown condition on the wearer at each Execute, with the element read from
 * argument 1 and the value from argument 2.
 */
using Constants;

namespace Orbelin.Battle.Equipment;

public sealed class ElementDamageDownAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public Element Element { get; } = (Element)Read(arguments, 1);

    public int DownValue { get; } = Read(arguments, 2);

    public override void Execute() => Add(new UnitCondition.ElementDamageDown(Unit, Element, DownValue));
}
