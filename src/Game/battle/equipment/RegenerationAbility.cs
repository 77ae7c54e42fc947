/*
 * Puts a Regeneration condition on the wearer at each Execute, healing by the whole part of
 * argument 1.
 */
namespace Orbelin.Battle.Equipment;

public sealed class RegenerationAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int HealValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.Regeneration(Unit, HealValue));
}
