namespace Extensions;

public static class AsyncTaskExtensions
{
    /// <summary>
    /// Lets the task run unawaited, and logs its failure for as long as the owner lives. The owner's destruction does
    /// not cancel it: hand the task the owner's <see cref="Entity.DestroyToken"/> for that.
    /// </summary>
    public static void Forget(this Task task, Entity owner) => task.Forget(exception =>
    {
        if (owner.IsAlive())
        {
            Log.Exception(exception);
        }
    });
}
