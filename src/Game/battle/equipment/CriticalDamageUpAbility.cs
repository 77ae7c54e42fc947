namespace Orbelin.Battle.Equipment;

public sealed class CriticalDamageUpAbility(uint abilityId, ArgumentSlots arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int DamageUpValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.CriticalDamageUp(Unit, DamageUpValue));
}
