/*
 * Holds the registered nodes and moves from one to another. Request starts ChangeState, which
 * announces the start, awaits the old node's Leave, makes the new node current, awaits its Enter
 * and announces the finish. IsExecute and the token source link the two methods: the flag decides
 * whether a request is taken, and the source belongs to the latest change. A node has to be
 * registered before its state is requested.
 */
using Extensions;

namespace Modules.StateControl;

/// <summary>An asynchronous state machine with one node to a state.</summary>
public class StateController<T> : LifetimeDisposable
    where T : struct
{
    private IStateNode<T>? currentNode;
    private readonly Dictionary<T, IStateNode<T>> nodeTable = [];
    private CancellationTokenSource? cancellationTokenSource;
    private Subject<ChangeStateInfo>? onChangeStateStart;
    private Subject<ChangeStateInfo>? onChangeStateFinish;

    /// <summary>
    /// Before the first change this is the default of T, which looks the same as a node registered
    /// for that value.
    /// </summary>
    public T Current => currentNode?.State ?? default;

    /// <summary>Whether a change is running. After a failed change it stays set until a forced one ends.</summary>
    public bool IsExecute { get; private set; }

    // Clear drops the source: a change still under way goes on as a cancelled one.
    private CancellationToken Token => cancellationTokenSource?.Token ?? new CancellationToken(canceled: true);

    /// <summary>
    /// A second node for the same state replaces the first, but a node that is already current
    /// stays so until the next change.
    /// </summary>
    public void Register(T state, IStateNode<T> node) => nodeTable[state] = node;

    public IStateNode<T>? Get(T state) => nodeTable.GetValueOrDefault(state);

    public void Clear()
    {
        Cancel();
        nodeTable.Clear();
        currentNode = null;
    }

    public void Request(T next, bool force) => Request(next, new StateEmptyArgument(), force);

    /// <summary>Dropped while a change runs, unless forced; forcing cancels that change's token.</summary>
    public void Request<TArgument>(T next, TArgument argument, bool force)
        where TArgument : StateArgument
    {
        if (IsExecute)
        {
            if (!force)
            {
                return;
            }

            Cancel();
        }

        cancellationTokenSource = new CancellationTokenSource();
        // ChangeState runs synchronously up to its first unfinished await, so IsExecute is already
        // set when Request returns.
        ChangeState(next, argument).Forget();
    }

    public Observable<ChangeStateInfo> OnChangeStateStartAsObservable() => onChangeStateStart ??= new();

    public Observable<ChangeStateInfo> OnChangeStateFinishAsObservable() => onChangeStateFinish ??= new();

    private async Task ChangeState<TArgument>(T next, TArgument argument)
        where TArgument : StateArgument
    {
        IsExecute = true;
        var previousNode = currentNode;
        // Looked up before anything is left, so an unknown state keeps the current node in place.
        // The exception ends up in the forgotten task, not with the caller of Request.
        var nextNode = Get(next) ?? throw new KeyNotFoundException($"This state is not registered. Type: {next}");
        var change = new ChangeStateInfo(Current, nextNode.State);
        onChangeStateStart?.OnNext(change);

        // The match uses the argument type of this change, not the one that the old node was
        // entered with. A node that fits neither pattern is passed over without a call.
        await (previousNode switch
        {
            StateNode<T> node => node.Leave(Token),
            StateNode<T, TArgument> node => node.Leave(Token),
            _ => Task.CompletedTask,
        });
        // Set between the two calls, so Current still gives the old state during Leave and gives
        // the new one during Enter.
        currentNode = nextNode;
        await (nextNode switch
        {
            StateNode<T> node => node.Enter(Token),
            StateNode<T, TArgument> node => node.Enter(argument, CancellationToken.None),
            _ => Task.CompletedTask,
        });

        onChangeStateFinish?.OnNext(change);
        IsExecute = false;
    }

    private void Cancel()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = null;
    }

    public sealed record ChangeStateInfo(T from, T to);

    private sealed class StateEmptyArgument : StateArgument;
}
