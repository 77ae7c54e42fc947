/*
 * Keeps a bool until SetParameter writes it to the named parameter.
 */
namespace Modules.Animation;

public sealed record BoolStateMachineParameter(string ParameterName, bool Value) : StateMachineParameter(ParameterName)
{
    public override void SetParameter(Animator animator) => animator.SetBool(ParameterName, Value);
}
