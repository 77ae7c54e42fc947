/*
 * Passes HpBound.Above to StatusUpHpPercent, which does all the work.
 */
using static Constants.StatusConstants;

namespace Orbelin.Battle.UnitCondition;

public sealed class StatusUpHpPercentAbove(BattleUnit unit, StatusType statusType, int hpPercent, int upValue)
    : StatusUpHpPercent(unit, statusType, HpBound.Above, hpPercent, upValue);
