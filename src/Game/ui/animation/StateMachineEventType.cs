/*
 * Selects which of a state's two moments a StateMachineTrigger reports.
 */
namespace Modules.Animation;

public enum StateMachineEventType
{
    EnterState,
    ExitState,
}
