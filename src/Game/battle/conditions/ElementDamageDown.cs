using Constants;

namespace Orbelin.Battle.UnitCondition;

/// <summary>Lowers the damage that the unit takes from attackers of one element.</summary>
public sealed class ElementDamageDown(BattleUnit unit, Element element, int downValue) : DamageDown(unit, downValue)
{
    public Element Element { get; } = element;

    public override bool Validate(BattleUnit from) => from.Element == Element;
}
