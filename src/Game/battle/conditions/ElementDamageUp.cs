using Constants;

namespace Orbelin.Battle.UnitCondition;

/// <summary>Raises the damage that the unit deals to targets of one element.</summary>
public sealed class ElementDamageUp(BattleUnit unit, Element element, int upValue) : DamageUp(unit, upValue)
{
    public Element Element { get; } = element;

    public override bool Validate(BattleUnit target) => target.Element == Element;
}
