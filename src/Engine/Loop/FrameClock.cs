/*
 * Holds a time that moves only through Advance, and offers it as a TimeProvider. CreateTimer
 * registers each timer with the given frame provider, whose runs call MoveNext to compare the due
 * time with Seconds. Advance has to come before that run, as in Runtime.Tick, or timers see the
 * previous frame's time.
 */
using R3;

namespace Engine;

/// <summary>Time that advances with the frames. Its timers fire on the main thread, at most once a frame.</summary>
internal sealed class FrameClock(FrameProvider frames) : TimeProvider
{
    // Sixty steps of a sixtieth must make a second, whatever the rounding.
    private const double Tolerance = 1e-6;

    public double Seconds { get; private set; }

    public float Delta { get; private set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Seconds * TimeSpan.TicksPerSecond);

    public void Advance(double delta)
    {
        Delta = (float)delta;
        Seconds += delta;
    }

    public bool HasReached(double seconds) => Seconds + Tolerance >= seconds;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        frames.Register(timer);
        return timer;
    }

    private sealed class Timer(FrameClock clock, TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double due;
        private double interval;
        private bool disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // An infinite due time is never reached, so the timer stays registered but silent
            // until another Change.
            due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : clock.Seconds + dueTime.TotalSeconds;
            interval = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            return !disposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!disposed && clock.HasReached(due))
            {
                // Set before the callback, so that a Change made inside it holds. With due at 1.0,
                // an interval of 0.1 and the clock at 1.35, the next is 1.35: missed ticks shrink
                // to one in the next run.
                due = Math.Max(due + interval, clock.Seconds);
                callback(state);
            }

            return !disposed;
        }

        public void Dispose() => disposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
