using System.Diagnostics;

namespace Engine;

/// <summary>Brings continuations back to the frame loop, and knows of the work that is under way outside it.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> posted = new();
    private int outsideWork;
    private int waitsFromOutside;
    private bool closed;

    public bool IsCurrent => Current == this;

    /// <summary>Whether work that the loop waits for is still running outside it.</summary>
    public bool HasOutsideWork
    {
        get
        {
            lock (posted)
            {
                return outsideWork > 0;
            }
        }
    }

    /// <summary>What is under way, for a message about work that does not end.</summary>
    public string Describe()
    {
        lock (posted)
        {
            return $"{outsideWork} task(s) outside the loop, {waitsFromOutside} of them waiting for frames, " +
                $"{posted.Count} posted";
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (posted)
        {
            if (!closed)
            {
                posted.Enqueue((d, state));
                Monitor.PulseAll(posted);
            }
        }
    }

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next call.</summary>
    public void RunPosted()
    {
        for (var count = posted.Count; count > 0; count--)
        {
            (SendOrPostCallback Callback, object? State) work;
            lock (posted)
            {
                work = posted.Dequeue();
            }

            Log.Guard(work, static work => work.Callback(work.State));
        }
    }

    public void CountOutsideWork(int change) => Count(ref outsideWork, change);

    public void CountWaitsFromOutside(int change) => Count(ref waitsFromOutside, change);

    /// <summary>Serves posted work until nothing is under way outside, or some of that needs a frame.</summary>
    public void AwaitOutsideWork(TimeSpan patience)
    {
        var start = Stopwatch.GetTimestamp();
        while (true)
        {
            lock (posted)
            {
                var left = patience - Stopwatch.GetElapsedTime(start);
                if (outsideWork == 0 || waitsFromOutside > 0 || left <= TimeSpan.Zero)
                {
                    return;
                }

                if (posted.Count == 0)
                {
                    Monitor.Wait(posted, left);
                }
            }

            RunPosted();
        }
    }

    public void Close()
    {
        lock (posted)
        {
            closed = true;
            posted.Clear();
        }
    }

    private void Count(ref int counter, int change)
    {
        lock (posted)
        {
            counter += change;
            Monitor.PulseAll(posted);
        }
    }
}
