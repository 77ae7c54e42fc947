namespace Modules.Animation;

/// <summary>One write to an animator parameter, kept for later.</summary>
public abstract record StateMachineParameter(string ParameterName)
{
    public abstract void SetParameter(Animator animator);
}
