using System.Collections.Concurrent;

namespace Backend.Http;

/// <summary>
/// A bucket of tokens for each key, which fills at the rate's pace in real time: the server's clock may be a
/// test's, and a clock that stands still must not stop every player. At most <paramref name="capacity"/> keys are
/// kept. Only buckets that have filled up again are forgotten, since a new one would be the same; while every kept
/// bucket is in use, a key that is not kept yet waits.
/// </summary>
/// <param name="time">Where the time comes from: the system's, or a test's stopwatch.</param>
internal sealed class Buckets(Rate rate, int capacity, TimeProvider? time = null)
{
    private const int SweepAbove = 1000;

    private static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan FullSweepEvery = TimeSpan.FromSeconds(1);

    private readonly TimeProvider time = time ?? TimeProvider.System;
    private readonly ConcurrentDictionary<string, Bucket> buckets = new();
    private readonly Lock sweeping = new();
    private int count;
    private long lastSweep;

    /// <summary>How many keys are kept.</summary>
    public int Count => Volatile.Read(ref count);

    /// <summary>Takes tokens for the key: one, or as many as a request costs, up to the rate's burst.</summary>
    /// <exception cref="Refusal">The bucket is short, or the table full; it says when to come back.</exception>
    public void Take(string key, double tokens = 1)
    {
        SweepNowAndThen();
        while (true)
        {
            var bucket = buckets.TryGetValue(key, out var kept) ? kept : Add(key);
            switch (bucket.Take(rate, time, tokens))
            {
                case null:
                    return;
                case { } wait when wait != Bucket.Forgotten:
                    throw Refusal.TooManyRequests(wait);
                default:
                    Remove(key, bucket);
                    break;
            }
        }
    }

    /// <summary>
    /// Gives back tokens that were taken for what was then refused, up to the burst. A bucket that was forgotten
    /// meanwhile had filled up again, and a new one starts full.
    /// </summary>
    public void Give(string key, double tokens)
    {
        if (buckets.TryGetValue(key, out var bucket))
        {
            bucket.Give(rate, time, tokens);
        }
    }

    private Bucket Add(string key)
    {
        if (Count >= capacity && !Sweep(FullSweepEvery))
        {
            throw Refusal.TooManyRequests(FullSweepEvery);
        }

        var bucket = new Bucket(rate.Burst, time.GetTimestamp());
        if (buckets.TryAdd(key, bucket))
        {
            Interlocked.Increment(ref count);
            return bucket;
        }

        return buckets.TryGetValue(key, out var other) ? other : Add(key);
    }

    private void SweepNowAndThen()
    {
        if (Count > SweepAbove)
        {
            Sweep(SweepEvery);
        }
    }

    /// <summary>Forgets the full buckets, unless that was done less than <paramref name="every"/> ago.</summary>
    /// <returns>Whether there is room for another key.</returns>
    private bool Sweep(TimeSpan every)
    {
        if (time.GetElapsedTime(Interlocked.Read(ref lastSweep)) >= every)
        {
            lock (sweeping)
            {
                if (time.GetElapsedTime(lastSweep) >= every)
                {
                    ForgetFull();
                    Interlocked.Exchange(ref lastSweep, time.GetTimestamp());
                }
            }
        }

        return Count < capacity;
    }

    private void ForgetFull()
    {
        foreach (var (key, bucket) in buckets)
        {
            if (bucket.Forget(rate, time))
            {
                Remove(key, bucket);
            }
        }
    }

    private void Remove(string key, Bucket bucket)
    {
        if (buckets.TryRemove(new KeyValuePair<string, Bucket>(key, bucket)))
        {
            Interlocked.Decrement(ref count);
        }
    }

    private sealed class Bucket(double full, long madeAt)
    {
        /// <summary>What <see cref="Take"/> answers when the bucket was forgotten: another must be found.</summary>
        public static readonly TimeSpan Forgotten = TimeSpan.MinValue;

        private readonly Lock gate = new();
        private double tokens = full;
        private long filledAt = madeAt;
        private bool forgotten;

        /// <returns>
        /// Null when it took a token, <see cref="Forgotten"/>, or else how long until there is one: a wait that
        /// rounds to nothing, for a token all but there, is still a wait.
        /// </returns>
        public TimeSpan? Take(Rate rate, TimeProvider time, double wanted)
        {
            lock (gate)
            {
                if (forgotten)
                {
                    return Forgotten;
                }

                Fill(rate, time);
                if (tokens >= wanted)
                {
                    tokens -= wanted;
                    return null;
                }

                return TimeSpan.FromMinutes((wanted - tokens) / rate.PerMinute);
            }
        }

        public void Give(Rate rate, TimeProvider time, double given)
        {
            lock (gate)
            {
                Fill(rate, time);
                tokens = Math.Min(rate.Burst, tokens + given);
            }
        }

        /// <summary>Marks a full bucket forgotten, so that no token is taken from it after it is removed.</summary>
        public bool Forget(Rate rate, TimeProvider time)
        {
            lock (gate)
            {
                Fill(rate, time);
                forgotten = tokens >= rate.Burst;
                return forgotten;
            }
        }

        /// <summary>
        /// Reads the time under the lock: a time read before it may be older than the last fill, and would count
        /// the same moments twice. The time between fills is counted in the clock's own steps, since one rounded
        /// to whole ticks would lose a little at each of calls that come thick and fast.
        /// </summary>
        private void Fill(Rate rate, TimeProvider time)
        {
            var now = time.GetTimestamp();
            if (now <= filledAt)
            {
                return;
            }

            var minutes = (now - filledAt) / (double)time.TimestampFrequency / 60;
            tokens = Math.Min(rate.Burst, tokens + (minutes * rate.PerMinute));
            filledAt = now;
        }
    }
}
