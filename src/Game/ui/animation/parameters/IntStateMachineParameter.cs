/*
 * Keeps an int to write later; the generic SetParameter picks it only when T is int.
 */
namespace Modules.Animation;

public sealed record IntStateMachineParameter(string ParameterName, int Value) : StateMachineParameter(ParameterName)
{
    public override void SetParameter(Animator animator) => animator.SetInteger(ParameterName, Value);
}
