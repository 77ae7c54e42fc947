namespace Modules.StateControl;

/// <summary>A state that is entered and left by every change.</summary>
public abstract class StateNode<T>(T state) : IStateNode<T>
    where T : struct
{
    public virtual T State { get; } = state;

    public virtual Task Enter(CancellationToken cancelToken) => Task.CompletedTask;

    public virtual Task Leave(CancellationToken cancelToken) => Task.CompletedTask;
}
