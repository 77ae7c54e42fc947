/*
 * Gives the statuses that cost a unit its turn their shared shape: each subclass hands over its
 * type, its rolled or fixed time and the log line to show.
 */
using Modules.TextData;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>An abnormal status that costs its unit its turns.</summary>
public abstract class RestrictionStatus<T>(
    BattleUnit from, BattleUnit to, int time, AbnormalType type, TextData.BattleMessage line)
    : CombatStatus<T>(from, to, time), IActionRestriction, IAbnormalStatus
{
    public AbnormalType AbnormalStatusType => type;

    public void RestrictionMessage() => BattleMessage.Apply(line, To);
}
