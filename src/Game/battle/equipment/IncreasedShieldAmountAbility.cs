/*
 * Puts an IncreasedShieldAmount condition on the wearer at each Execute, sized by argument 1
 * without its fraction.
 */
namespace Orbelin.Battle.Equipment;

public sealed class IncreasedShieldAmountAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int IncreasedShieldValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.IncreasedShieldAmount(Unit, IncreasedShieldValue));
}
