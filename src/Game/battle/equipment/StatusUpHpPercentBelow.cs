/*
 * Passes HpBound.Below to the base class, which does the watching of HP.
 */
namespace Orbelin.Battle.Equipment;

public sealed class StatusUpHpPercentBelow(uint abilityId, float?[] arguments)
    : StatusUpHpPercentAbility(abilityId, arguments, HpBound.Below);
