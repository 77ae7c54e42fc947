/*
 * Keeps a float to write later; SetParameter("x", 1f) makes one, SetParameter("x", 1) does not.
 */
namespace Modules.Animation;

public sealed record FloatStateMachineParameter(string ParameterName, float Value)
    : StateMachineParameter(ParameterName)
{
    public override void SetParameter(Animator animator) => animator.SetFloat(ParameterName, Value);
}
