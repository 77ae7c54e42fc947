namespace Orbelin.Battle.Equipment;

public sealed class DamageUpAbility(uint abilityId, ArgumentSlots arguments) : EquipmentAbility(abilityId, arguments)
{
    public int DamageUpValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.DamageUp(Unit, DamageUpValue));
}
