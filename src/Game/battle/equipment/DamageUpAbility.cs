/*
 * Adds the plain DamageUp on Execute, which accepts every target, with a value read on
 * construction.
 */
namespace Orbelin.Battle.Equipment;

public sealed class DamageUpAbility(uint abilityId, float?[] arguments) : EquipmentAbility(abilityId, arguments)
{
    public int DamageUpValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.DamageUp(Unit, DamageUpValue));
}
