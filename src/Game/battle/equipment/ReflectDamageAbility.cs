namespace Orbelin.Battle.Equipment;

public sealed class ReflectDamageAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int ReflectValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.ReflectDamage(Unit, ReflectValue));
}
