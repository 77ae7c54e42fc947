using System.Collections.Concurrent;

namespace Backend.Http;

/// <summary>
/// A bucket of tokens for each key, which fills at the rate's pace in real time: the server's clock may be a
/// test's, and a clock that stands still must not stop every player.
/// </summary>
internal sealed class Buckets(Rate rate)
{
    private const int PruneAbove = 10_000;

    private static readonly TimeSpan PruneEvery = TimeSpan.FromSeconds(10);

    private readonly ConcurrentDictionary<string, Bucket> buckets = new();
    private long lastPrune;

    /// <summary>Takes a token for the key.</summary>
    /// <exception cref="Refusal">The bucket is empty; the refusal says when the next token comes.</exception>
    public void Take(string key)
    {
        var now = TimeProvider.System.GetTimestamp();
        var sincePrune = TimeProvider.System.GetElapsedTime(Interlocked.Read(ref lastPrune), now);
        if (buckets.Count > PruneAbove && sincePrune > PruneEvery)
        {
            Interlocked.Exchange(ref lastPrune, now);
            Prune(now);
        }

        var bucket = buckets.GetOrAdd(key, _ => new Bucket(rate.Burst, now));
        if (bucket.Take(rate, now) is { } wait)
        {
            throw Refusal.TooManyRequests(wait);
        }
    }

    /// <summary>Forgets the buckets that have filled up again, which is what a new one would be.</summary>
    private void Prune(long now)
    {
        foreach (var (key, bucket) in buckets)
        {
            if (bucket.IsFull(rate, now))
            {
                buckets.TryRemove(key, out _);
            }
        }
    }

    private sealed class Bucket(double full, long now)
    {
        private readonly Lock gate = new();
        private double tokens = full;
        private long filledAt = now;

        /// <returns>Nothing when a token was taken, or else how long until there is one.</returns>
        public TimeSpan? Take(Rate rate, long now)
        {
            lock (gate)
            {
                Fill(rate, now);
                if (tokens >= 1)
                {
                    tokens--;
                    return null;
                }

                return TimeSpan.FromMinutes((1 - tokens) / rate.PerMinute);
            }
        }

        public bool IsFull(Rate rate, long now)
        {
            lock (gate)
            {
                Fill(rate, now);
                return tokens >= rate.Burst;
            }
        }

        private void Fill(Rate rate, long now)
        {
            var minutes = TimeProvider.System.GetElapsedTime(filledAt, now).TotalMinutes;
            tokens = Math.Min(rate.Burst, tokens + (Math.Max(0, minutes) * rate.PerMinute));
            filledAt = now;
        }
    }
}
