/*
 * Sets the named trigger when applied; unlike its siblings with values, it needs only the name.
 */
namespace Modules.Animation;

public sealed record TriggerStateMachineParameter(string ParameterName) : StateMachineParameter(ParameterName)
{
    public override void SetParameter(Animator animator) => animator.SetTrigger(ParameterName);
}
