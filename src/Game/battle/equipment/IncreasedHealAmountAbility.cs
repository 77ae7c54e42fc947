/*
 * Puts an IncreasedHealAmount condition on the wearer at each Execute, sized by argument 1.
 */
namespace Orbelin.Battle.Equipment;

public sealed class IncreasedHealAmountAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int IncreaseAmount { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.IncreasedHealAmount(Unit, IncreaseAmount));
}
