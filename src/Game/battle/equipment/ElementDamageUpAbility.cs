/*
 * Puts an ElementDamageUp condition on the wearer at each Execute, for the element in argument 1
 * and the value in argument 2.
 */
using Constants;

namespace Orbelin.Battle.Equipment;

public sealed class ElementDamageUpAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public Element Element { get; } = arguments.Enum<Element>(1);

    public int UpValue { get; } = arguments.Int(2);

    public override void Execute() => Add(new UnitCondition.ElementDamageUp(Unit, Element, UpValue));
}
