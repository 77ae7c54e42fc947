/*
 * Hands parameters and triggers to the player's animator and fetches its state scripts. SetTrigger
 * and SetParameter act at once and do nothing while no animator is available; SetParameters and
 * GetStateScriptsAsync go through DoLazyFunc, which waits for the animator first.
 */
using Extensions;

namespace Modules.Animation;

public sealed partial class AnimationPlayer
{
    public void SetTrigger(string name) => AvailableAnimator?.SetTrigger(name);

    public void SetTrigger(int id) => AvailableAnimator?.SetTrigger(id);

    /// <summary>
    /// Without an available animator this returns before the type check, so an unsupported type
    /// throws only when there is one. SetParameter&lt;object&gt;("x", true) then throws, because T
    /// is object and not bool.
    /// </summary>
    public void SetParameter<T>(string name, T value)
    {
        if (AvailableAnimator is not { } animator)
        {
            return;
        }

        // The declared type decides, not the value's own: a boxed flag is no flag.
        StateMachineParameter parameter = (value, typeof(T)) switch
        {
            (bool flag, var type) when type == typeof(bool) => new BoolStateMachineParameter(name, flag),
            (int number, var type) when type == typeof(int) => new IntStateMachineParameter(name, number),
            (float number, var type) when type == typeof(float) => new FloatStateMachineParameter(name, number),
            _ => throw new ArgumentException($"{typeof(T).FullName} is not defined."),
        };
        parameter.SetParameter(animator);
    }

    /// <summary>Sets the parameters in order, as soon as the animator is ready for them.</summary>
    public void SetParameters(StateMachineParameter[] parameters) =>
        DoLazyFunc(animator =>
        {
            Array.ForEach(parameters, parameter => parameter.SetParameter(animator));
            return Unit.Default;
        }).Forget(this);

    public Task<T[]> GetStateScriptsAsync<T>() => DoLazyFunc(animator => animator.GetBehaviours<T>());

    private async Task<T> DoLazyFunc<T>(Func<Animator, T> function)
    {
        // Animator is null until the player is first enabled, so a call made earlier waits for
        // that too.
        await Frame.Until(() => Animator is { IsInitialized: true }, DestroyToken);
        return function(Animator!);
    }
}
