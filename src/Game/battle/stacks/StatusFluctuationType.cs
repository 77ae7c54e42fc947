/*
 * Sorts status fluctuations into kinds that are summed separately.
 */
namespace Orbelin.Battle;

public enum StatusFluctuationType
{
    None = 0,
    EquipmentAbility = 1,
}
