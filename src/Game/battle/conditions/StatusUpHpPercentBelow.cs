/*
 * Passes HpBound.Below to StatusUpHpPercent, which does all the work.
 */
using static Constants.StatusConstants;

namespace Orbelin.Battle.UnitCondition;

public sealed class StatusUpHpPercentBelow(BattleUnit unit, StatusType statusType, int hpPercent, int upValue)
    : StatusUpHpPercent(unit, statusType, HpBound.Below, hpPercent, upValue);
