namespace Extensions;

public static class TaskExtensions
{
    /// <summary>
    /// Lets the task run unawaited. Its failure goes to the handler, or without one to the log; cancellation is no
    /// failure.
    /// </summary>
    public static async void Forget(this Task task, Action<Exception>? exceptionHandler = null)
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
            Log.Guard(exception, exceptionHandler ?? Log.Exception);
        }
    }
}
