namespace Modules.Scene;

public abstract partial class SceneManagerBase<TInstance, TScenes>
{
    private HashSet<int> waitHandlerIds = null!;

    /// <summary>Holds transitions, before their target is switched on, until the wait is finished.</summary>
    public WaitHandler BeginWait()
    {
        // The handle alone holds what finishes it: the manager keeps nothing of a wait, so one that is let go of
        // finishes once collected, and a finished one leaves nothing behind.
        var handler = new WaitHandler();
        handler.OnDisposeAsObservable().Subscribe(_ => FinishWait(handler));
        waitHandlerIds.Add(handler.Identifier);
        return handler;
    }

    public void FinishWait(WaitHandler? waitHandler)
    {
        if (waitHandler != null)
        {
            waitHandlerIds.Remove(waitHandler.Identifier);
        }
    }

    public void CancelAllTransitionWait() => waitHandlerIds.Clear();

    internal async Task TransitionWait()
    {
        await Frame.Next();
        await Frame.Until(() => waitHandlerIds.Count == 0);
    }
}
