using Constants;

namespace Orbelin.Battle.Equipment;

public sealed class ElementDamageDownAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public Element Element { get; } = arguments.Enum<Element>(1);

    public int DownValue { get; } = arguments.Int(2);

    public override void Execute() => Add(new UnitCondition.ElementDamageDown(Unit, Element, DownValue));
}
