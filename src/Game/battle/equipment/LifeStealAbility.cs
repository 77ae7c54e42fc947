namespace Orbelin.Battle.Equipment;

public sealed class LifeStealAbility(uint abilityId, ArgumentSlots arguments) : EquipmentAbility(abilityId, arguments)
{
    public int LifeStealValue { get; } = arguments.Int(1);

    public override void Execute() => Add(new UnitCondition.LifeSteal(Unit, LifeStealValue));
}
