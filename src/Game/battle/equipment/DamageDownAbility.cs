/*
 * Adds the plain DamageDown on Execute, which accepts every attacker, with a value read on
 * construction.
 */
namespace Orbelin.Battle.Equipment;

public sealed class DamageDownAbility(uint abilityId, float?[] arguments) : EquipmentAbility(abilityId, arguments)
{
    public int DamageDownValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.DamageDown(Unit, DamageDownValue));
}
