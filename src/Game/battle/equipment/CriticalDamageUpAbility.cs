/*
 * Reads its value once, on construction, and adds a new CriticalDamageUp with it on Execute.
 */
namespace Orbelin.Battle.Equipment;

public sealed class CriticalDamageUpAbility(uint abilityId, float?[] arguments)
    : EquipmentAbility(abilityId, arguments)
{
    public int DamageUpValue { get; } = Read(arguments, 1);

    public override void Execute() => Add(new UnitCondition.CriticalDamageUp(Unit, DamageUpValue));
}
