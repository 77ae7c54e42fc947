namespace Orbelin.Battle.Equipment;

public sealed class IncreasedShieldAmountAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int IncreasedShieldValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.IncreasedShieldAmount(Unit, IncreasedShieldValue));
}
