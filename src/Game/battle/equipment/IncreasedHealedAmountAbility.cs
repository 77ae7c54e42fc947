/*
 * Puts an IncreasedHealedAmount condition on the wearer at each Execute; an empty argument 1 makes
 * construction throw.
 */
namespace Orbelin.Battle.Equipment;

public sealed class IncreasedHealedAmountAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int IncreaseAmount { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.IncreasedHealedAmount(Unit, IncreaseAmount));
}
