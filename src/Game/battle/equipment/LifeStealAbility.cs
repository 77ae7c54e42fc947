/*
 * Puts a LifeSteal condition on the wearer at each Execute, its value fixed at construction from
 * argument 1.
 */
namespace Orbelin.Battle.Equipment;

public sealed class LifeStealAbility(uint abilityId, float?[] arguments) : EquipmentAbility(abilityId, arguments)
{
    public int LifeStealValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.LifeSteal(Unit, LifeStealValue));
}
