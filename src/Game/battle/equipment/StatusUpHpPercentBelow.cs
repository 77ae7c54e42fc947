namespace Orbelin.Battle.Equipment;

public sealed class StatusUpHpPercentBelow(uint abilityId, ArgumentSlots arguments)
    : StatusUpHpPercentAbility(abilityId, arguments, HpBound.Below);
