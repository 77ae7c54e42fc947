/*
 * Turns a condition into a task that a phase's work list polls: Start registers the wait, and
 * MoveNext tests it once a run until a result, an exception or a cancellation ends it.
 */
using R3;

namespace Engine;

/// <summary>A task that completes in the first run of its phase in which its condition holds.</summary>
internal sealed class FrameWait : TaskCompletionSource, IFrameRunnerWorkItem
{
    private readonly Func<bool> isOver;
    private readonly MainThread? awaitedFromOutside;
    private CancellationTokenRegistration cancellation;

    private FrameWait(Func<bool> isOver, MainThread mainThread)
    {
        this.isOver = isOver;
        // Null on the main thread. Otherwise the wait is counted until MoveNext ends it, so that
        // AwaitOutsideWork returns rather than blocks on work that needs a frame.
        awaitedFromOutside = mainThread.IsCurrent ? null : mainThread;
        awaitedFromOutside?.CountWaitsFromOutside(1);
    }

    public static Task Start(FramePhase phase, Func<bool> isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return Task.FromCanceled(token);
        }

        var runtime = Runtime.Current;
        var wait = new FrameWait(isOver, runtime.MainThread);
        wait.cancellation = token.UnsafeRegister(static (wait, by) => ((FrameWait)wait!).TrySetCanceled(by), wait);
        runtime.Work(phase).Register(wait);
        return wait.Task;
    }

    public bool MoveNext(long frameCount)
    {
        try
        {
            // After a cancellation the task is already complete: the condition is skipped,
            // TrySetResult changes nothing, and the count below is still taken back.
            if (!Task.IsCompleted && !isOver())
            {
                return true;
            }

            TrySetResult();
        }
        catch (Exception exception)
        {
            TrySetException(exception);
        }

        cancellation.Dispose();
        awaitedFromOutside?.CountWaitsFromOutside(-1);
        return false;
    }
}
