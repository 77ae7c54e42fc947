using Extensions;
using Modules.ReactiveExtension;

namespace Orbelin.Battle;

/// <summary>
/// Carries out one step of a run. The screen takes part through hooks: a subscriber that needs time calls
/// <see cref="AsyncHandler.Begin"/> before it returns, and the battle waits for its <see cref="AsyncHandler.End"/>.
/// </summary>
public abstract class BattleController : LifetimeDisposable
{
    private Subject<AsyncHandler>? onPrepare;
    private Subject<AsyncHandler>? onTaskExecute;

    protected static BattleManager Manager => BattleManager.Instance;

    /// <summary>The hook before each execution of the step.</summary>
    public Observable<AsyncHandler> OnPrepareAsObservable() => onPrepare ??= new();

    /// <summary>The hook between a task and its messages.</summary>
    public Observable<AsyncHandler> OnTaskExecuteAsObservable() => onTaskExecute ??= new();

    public virtual void Initialize()
    {
    }

    public Task Prepare() => Raise(onPrepare, new AsyncHandler());

    public virtual Task Execute() => Task.CompletedTask;

    /// <summary>Runs the queued tasks, showing each one's messages before the next. A retire drops the rest.</summary>
    public async Task ExecuteBattleTask()
    {
        var tasks = BattleTaskManager.Instance;
        while (!Manager.IsRetire && tasks.GetNextTask() is { } task)
        {
            task.Callback?.Invoke();
            await Raise(onTaskExecute, new AsyncHandler());

            await ShowMessage();
        }

        tasks.Clear();
    }

    /// <summary>Shows a message for each request. The request that finds none ends it, and stays pending.</summary>
    public async Task ShowMessage()
    {
        var messages = BattleMessageManager.Instance;
        if (!Manager.IsRetire && string.IsNullOrEmpty(messages.CurrentMessage))
        {
            messages.RequestNextMessage();
        }

        while (!Manager.IsRetire)
        {
            if (Manager.ReqestNext)
            {
                if (messages.MessageQueue.Count == 0)
                {
                    return;
                }

                messages.RequestNextMessage();
                Manager.ReqestNext = false;
            }

            await Frame.Next(Manager.Lifetime);
        }
    }

    protected Task Raise<THandler>(Subject<THandler>? hook, THandler handler)
        where THandler : AsyncHandler
    {
        hook?.OnNext(handler);
        return handler.Wait(Manager.Lifetime);
    }
}
