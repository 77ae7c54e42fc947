/*
 * Passes HpBound.Above to the base class, which does the watching of HP.
 */
namespace Orbelin.Battle.Equipment;

public sealed class StatusUpHpPercentAbove(uint abilityId, float?[] arguments)
    : StatusUpHpPercentAbility(abilityId, arguments, HpBound.Above);
