using System.Runtime.ExceptionServices;

namespace Dev.Faults;

internal static class OwnThread
{
    /// <summary>A game makes itself its thread's current one, so each runs on a thread of its own.</summary>
    public static void Run(Action work)
    {
        var failure = default(ExceptionDispatchInfo);
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.UnsafeStart();
        thread.Join();
        failure?.Throw();
    }
}
