namespace Modules.StateControl;

/// <summary>A state that is entered and left only by changes that carry a <typeparamref name="TArgument"/>.</summary>
public abstract class StateNode<T, TArgument>(T state) : IStateNode<T>
    where T : struct
    where TArgument : StateArgument
{
    public virtual T State { get; } = state;

    public virtual Task Enter(TArgument argument, CancellationToken cancelToken) => Task.CompletedTask;

    public virtual Task Leave(CancellationToken cancelToken) => Task.CompletedTask;
}
