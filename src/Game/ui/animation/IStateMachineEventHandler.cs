/*
 * Takes reports from animator states; StateMachineEventReceiver implements it by publishing them.
 */
namespace Modules.Animation;

public interface IStateMachineEventHandler
{
    void StateMachineEvent(StateMachineEvent stateMachineEvent);
}
