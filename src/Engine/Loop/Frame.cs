using R3;

namespace Engine;

/// <summary>Waits, callbacks and background work that are bound to the frame loop.</summary>
public static class Frame
{
    public static bool IsMainThread => Runtime.CurrentOrNull?.MainThread.IsCurrent ?? false;

    /// <summary>Completes in the next frame, never in this one.</summary>
    public static Task Next(CancellationToken token = default) => Skip(1, token);

    public static Task Skip(int frames, CancellationToken token = default)
    {
        var runtime = Runtime.Current;
        var due = runtime.FrameCount + frames;
        return FrameWait.Start(FramePhase.Waits, () => runtime.FrameCount >= due, token);
    }

    /// <summary>Completes when the phase next runs, which may be in this frame.</summary>
    public static Task At(FramePhase phase, CancellationToken token = default) =>
        FrameWait.Start(phase, static () => true, token);

    /// <summary>Completes after this frame has been drawn.</summary>
    public static Task End(CancellationToken token = default) => At(FramePhase.EndOfFrame, token);

    public static Task Delay(float seconds, CancellationToken token = default) =>
        Delay(Runtime.Current.ScaledTime, seconds, token);

    public static Task Delay(TimeSpan span, CancellationToken token = default) =>
        Delay(Runtime.Current.ScaledTime, span.TotalSeconds, token);

    public static Task DelayUnscaled(float seconds, CancellationToken token = default) =>
        Delay(Runtime.Current.UnscaledTime, seconds, token);

    public static Task DelayUnscaled(TimeSpan span, CancellationToken token = default) =>
        Delay(Runtime.Current.UnscaledTime, span.TotalSeconds, token);

    /// <summary>Tests the condition now and then once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : FrameWait.Start(FramePhase.Waits, condition, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        Until(() => !condition(), token);

    /// <summary>Runs the callback in that phase of every frame, until the result is disposed.</summary>
    public static IDisposable Every(FramePhase phase, Action callback)
    {
        var step = new Step(callback);
        Runtime.Current.Work(phase).Register(step);
        return step;
    }

    /// <summary>For frame streams that should tick in another phase than <see cref="FramePhase.Waits"/>.</summary>
    public static FrameProvider Provider(FramePhase phase) => Runtime.Current.Work(phase);

    /// <summary>Runs the action on the main thread, from any thread.</summary>
    public static void Post(Action action) => Runtime.Current.Post(action);

    public static Task RunInBackground(Action work, CancellationToken token = default) =>
        Track(Task.Run(work, token));

    public static Task RunInBackground(Func<Task> work, CancellationToken token = default) =>
        Track(Task.Run(work, token));

    public static Task<T> RunInBackground<T>(Func<T> work, CancellationToken token = default) =>
        Track(Task.Run(work, token));

    public static Task<T> RunInBackground<T>(Func<Task<T>> work, CancellationToken token = default) =>
        Track(Task.Run(work, token));

    /// <summary>Tells the host of a task that runs outside the loop, and completes it on the main thread.</summary>
    public static Task Track(Task task)
    {
        var source = new TaskCompletionSource();
        return Watch(task, () => source.SetFromTask(task)) ? source.Task : task;
    }

    /// <inheritdoc cref="Track(Task)"/>
    public static Task<T> Track<T>(Task<T> task)
    {
        var source = new TaskCompletionSource<T>();
        return Watch(task, () => source.SetFromTask(task)) ? source.Task : task;
    }

    private static bool Watch(Task task, Action complete)
    {
        if (Runtime.CurrentOrNull is not { MainThread.IsCurrent: true } runtime)
        {
            return false;
        }

        runtime.MainThread.CountOutsideWork(1);
        task.ConfigureAwait(false).GetAwaiter().UnsafeOnCompleted(() => runtime.Post(() =>
        {
            runtime.MainThread.CountOutsideWork(-1);
            complete();
        }));
        return true;
    }

    private static Task Delay(FrameClock clock, double seconds, CancellationToken token)
    {
        var runtime = Runtime.Current;
        var frame = runtime.FrameCount;
        var due = clock.Seconds + seconds;
        return FrameWait.Start(FramePhase.Waits, () => runtime.FrameCount > frame && clock.HasReached(due), token);
    }

    private sealed class Step(Action callback) : IFrameRunnerWorkItem, IDisposable
    {
        private Action? callback = callback;

        public bool MoveNext(long frameCount)
        {
            Log.Guard(callback);
            return callback != null;
        }

        public void Dispose() => callback = null;
    }
}
