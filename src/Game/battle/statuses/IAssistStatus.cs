/*
 * Lets callers read which helpful state a status stands for, whatever its class.
 */
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

public interface IAssistStatus
{
    AssistType AssistStatusType { get; }
}
