namespace Orbelin.Battle.Equipment;

public sealed class StatusUpHpPercentAbove(uint abilityId, ArgumentSlots arguments)
    : StatusUpHpPercentAbility(abilityId, arguments, HpBound.Above);
