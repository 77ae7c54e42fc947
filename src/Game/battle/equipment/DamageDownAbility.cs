namespace Orbelin.Battle.Equipment;

public sealed class DamageDownAbility(uint abilityId, ArgumentSlots arguments) : EquipmentAbility(abilityId, arguments)
{
    public int DamageDownValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.DamageDown(Unit, DamageDownValue));
}
