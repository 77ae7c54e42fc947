/*
 * Lets callers read which abnormal state a status stands for, whatever its class.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

public interface IAbnormalStatus
{
    AbnormalType AbnormalStatusType { get; }
}
