namespace Extensions;

public static class TaskExtensions
{
    /// <summary>
    /// Lets the task run unawaited. Its failure goes to the handler, or without one to the log; cancellation is no
    /// failure. A handler that throws leaves its failure to the collector's report of unobserved ones, on any thread.
    /// </summary>
    public static void Forget(this Task task, Action<Exception>? exceptionHandler = null) =>
        _ = AwaitDetached(task, exceptionHandler);

    private static async Task AwaitDetached(Task task, Action<Exception>? exceptionHandler)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // The task ended with its owner.
        }
        catch (Exception exception)
        {
            (exceptionHandler ?? Log.Exception)(exception);
        }
    }

    /// <summary>
    /// Completes when all the tasks have, or fails as soon as one of them fails, with its error; the others go on.
    /// Their own failures after that one are not reported again.
    /// </summary>
    internal static async Task WhenAllOrFirstFailure(this IEnumerable<Task> tasks)
    {
        var pending = tasks.ToList();
        while (pending.Count > 0)
        {
            var done = await Task.WhenAny(pending);
            pending.Remove(done);
            if (!done.IsCompletedSuccessfully)
            {
                pending.ForEach(Observe);
                await done;
            }
        }
    }

    private static void Observe(Task task) => task.ContinueWith(
        static ended => ended.Exception,
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);
}
