using System.Diagnostics;

namespace Backend.Http;

/// <summary>
/// What a connection has done for the place that it holds: the bytes that it has moved either way, and the requests
/// answered on it. When places are short, the one that earns its place the least gives way first.
/// </summary>
internal sealed class Progress
{
    /// <summary>
    /// Bytes that a connection is counted to have moved from its start, whatever it moves: about what the system's
    /// buffers and the server's take of an answer at once, before a client that reads slowly has taken any. A slow
    /// reader's first burst so earns it nothing over one that has only just come.
    /// </summary>
    public const int StartBytes = 256 << 10;

    /// <summary>
    /// Bytes that an answered request counts for. A player's game calls often and moves little on each call, and its
    /// connection so holds its place as a transfer at a fair pace would.
    /// </summary>
    public const int AnsweredBytes = 64 << 10;

    private long moved;
    private int answered;
    private Action? closing;
    private int closed;

    public long Opened { get; } = Stopwatch.GetTimestamp();

    public void Move(long bytes) => Interlocked.Add(ref moved, bytes);

    public void Answer() => Interlocked.Increment(ref answered);

    /// <summary>Whether a request on its connection has been answered.</summary>
    public bool HasAnswered => Volatile.Read(ref answered) > 0;

    /// <summary>
    /// The bytes a second with which it earns its place now: what it has moved, with its start and its answers, over
    /// the time it has been open, or over the grace while it is younger. Every connection within its grace that has
    /// answered nothing and moved no more than its start earns <see cref="Fresh"/>, and those older fall behind it.
    /// </summary>
    public double Pace(long now, TimeSpan grace)
    {
        var earned = Math.Max(Interlocked.Read(ref moved), StartBytes)
            + ((double)Volatile.Read(ref answered) * AnsweredBytes);
        return earned / Math.Max(Stopwatch.GetElapsedTime(Opened, now).TotalSeconds, grace.TotalSeconds);
    }

    /// <summary>Has the given done once its connection is closed to make room for another, or at once if it is.
    /// </summary>
    /// <returns>What stops it being done.</returns>
    public IDisposable WhenClosed(Action then)
    {
        Volatile.Write(ref closing, then);
        if (Volatile.Read(ref closed) == 1)
        {
            Interlocked.Exchange(ref closing, null)?.Invoke();
        }

        return new Forgetting(this, then);
    }

    /// <summary>Its connection is closed to make room for another.</summary>
    public void Close()
    {
        Volatile.Write(ref closed, 1);
        Interlocked.Exchange(ref closing, null)?.Invoke();
    }

    /// <summary>Whether it has been open long enough to give way to a newcomer that earns no more than it.</summary>
    public bool Settled(long now, TimeSpan settling) => Stopwatch.GetElapsedTime(Opened, now) >= settling;

    /// <summary>What a connection within its grace earns for its start alone.</summary>
    public static double Fresh(TimeSpan grace) => StartBytes / grace.TotalSeconds;

    private sealed class Forgetting(Progress progress, Action then) : IDisposable
    {
        public void Dispose() => Interlocked.CompareExchange(ref progress.closing, null, then);
    }
}
