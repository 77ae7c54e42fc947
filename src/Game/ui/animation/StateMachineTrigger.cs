/*
 * Turns one chosen callback of an animator state, enter or exit, into a StateMachineEvent. Both
 * callbacks pass through SendStateEvent, which drops the one not chosen and calls the receiver
 * directly.
 */
namespace Modules.Animation;

/// <summary>Reports the entering or leaving of its state to the nearest receiver.</summary>
public sealed class StateMachineTrigger(
    string parameterName = "",
    StateMachineEventType eventType = StateMachineEventType.EnterState) : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        SendStateEvent(animator, StateMachineEventType.EnterState);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        SendStateEvent(animator, StateMachineEventType.ExitState);

    private void SendStateEvent(Animator animator, StateMachineEventType happened)
    {
        if (happened != eventType)
        {
            return;
        }

        // The search starts at the animator's own object and goes upward, so an AnimationPlayer
        // there, itself a receiver, gets the event before any parent.
        if (animator.GetComponentInParent<StateMachineEventReceiver>() is { } receiver)
        {
            receiver.StateMachineEvent(new StateMachineEvent(parameterName, eventType));
        }
        else
        {
            Debug.LogWarningFormat("Fail to force end because of {0} is not found.", nameof(StateMachineEventReceiver));
        }
    }
}
