namespace Extensions;

/// <summary>Work that its first caller starts, and that is cancelled when its last caller stops waiting.</summary>
internal class SharedRun<T>(Func<CancellationToken, Task<T>> run)
{
    private readonly CancellationTokenSource cancellation = new();
    private int waiters;

    public bool IsAbandoned => cancellation.IsCancellationRequested;

    private Task<T> Task => field ??= run(cancellation.Token);

    public async Task<T> Join(CancellationToken token)
    {
        waiters++;
        try
        {
            return await Task.WaitAsync(token);
        }
        catch (OperationCanceledException)
        {
            if (--waiters == 0)
            {
                cancellation.Cancel();
            }

            throw;
        }
    }
}
