namespace Backend.Features;

/// <summary>
/// Runs the slow hashes of transfer codes a few at a time, so that callers who send many cannot take the processor
/// from the other players. Past a queue of a set length, a caller is asked to come back.
/// </summary>
internal sealed class CodeHashing(RequestLimits limits)
{
    private readonly SemaphoreSlim turns = new(limits.ConcurrentCodeHashes);
    private readonly Lock counting = new();
    private int queued;
    private int running;

    /// <summary>The most hashes that have run at the same time.</summary>
    public int MostAtOnce { get; private set; }

    public async Task<T> Run<T>(Func<T> hash)
    {
        if (Interlocked.Increment(ref queued) > limits.ConcurrentCodeHashes + limits.WaitingCodeHashes)
        {
            Interlocked.Decrement(ref queued);
            throw Refusal.TooManyRequests(TimeSpan.FromSeconds(1), "The server is busy: try again later.");
        }

        await turns.WaitAsync();
        try
        {
            Count(Interlocked.Increment(ref running));
            return await Task.Run(hash);
        }
        finally
        {
            Interlocked.Decrement(ref running);
            Interlocked.Decrement(ref queued);
            turns.Release();
        }
    }

    private void Count(int atOnce)
    {
        lock (counting)
        {
            MostAtOnce = Math.Max(MostAtOnce, atOnce);
        }
    }
}
