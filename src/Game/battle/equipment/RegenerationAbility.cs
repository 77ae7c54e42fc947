namespace Orbelin.Battle.Equipment;

public sealed class RegenerationAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int HealValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.Regeneration(Unit, HealValue));
}
