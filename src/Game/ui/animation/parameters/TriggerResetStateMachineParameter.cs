/*
 * Resets the named trigger when applied, so an ordered list can clear it.
 */
namespace Modules.Animation;

public sealed record TriggerResetStateMachineParameter(string ParameterName) : StateMachineParameter(ParameterName)
{
    public override void SetParameter(Animator animator) => animator.ResetTrigger(ParameterName);
}
