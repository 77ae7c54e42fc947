/*
 * Reads its value once, on construction, and adds a new CriticalDamageDown with it on Execute.
 */
namespace Orbelin.Battle.Equipment;

public sealed class CriticalDamageDownAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int DamageDownValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.CriticalDamageDown(Unit, DamageDownValue));
}
