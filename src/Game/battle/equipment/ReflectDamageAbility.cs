/*
 * Puts a ReflectDamage condition on the wearer at each Execute, its value read once from argument
 * 1.
 */
namespace Orbelin.Battle.Equipment;

public sealed class ReflectDamageAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int ReflectValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.ReflectDamage(Unit, ReflectValue));
}
