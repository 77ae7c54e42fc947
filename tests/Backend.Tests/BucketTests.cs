using Backend.Http;

namespace Backend.Tests;

/// <summary>The buckets behind every rate bound, on a stopwatch that moves only when the test moves it.</summary>
public sealed class BucketTests
{
    [Fact]
    public void A_token_that_is_all_but_there_is_not_given_however_often_it_is_asked_for()
    {
        var (clock, buckets) = Bound(new Rate(Burst: 1, PerMinute: 60));
        Assert.Equal(1, Granted(buckets, 1));

        // Ten tenths of a second add up, in floating point, to a hair under one token.
        for (var tenth = 0; tenth < 10; tenth++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.1));
            Assert.Equal(0, Granted(buckets, 1));
        }

        Assert.Equal(0, Granted(buckets, 100));
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(1, Granted(buckets, 100));
    }

    [Fact]
    public void Calls_that_come_thick_and_fast_refill_the_bucket_at_its_rate_and_no_faster()
    {
        // A million a second, asked every 150 ns for 3 ms: every moment counts, even those shorter than a tick.
        var (clock, buckets) = Bound(new Rate(Burst: 2, PerMinute: 60_000_000));
        var granted = 0;
        for (var call = 0; call < 20_000; call++)
        {
            granted += Granted(buckets, 1);
            clock.Advance(150);
        }

        Assert.InRange(granted, 3_000, 3_002);
    }

    private static (SteppedClock Clock, Buckets Buckets) Bound(Rate rate)
    {
        var clock = new SteppedClock();
        return (clock, new Buckets(rate, capacity: 10, clock));
    }

    private static int Granted(Buckets buckets, int calls)
    {
        var granted = 0;
        for (var call = 0; call < calls; call++)
        {
            try
            {
                buckets.Take("caller");
                granted++;
            }
            catch (Refusal refusal)
            {
                Assert.Equal(429, refusal.Body.Code);
            }
        }

        return granted;
    }

    /// <summary>A stopwatch counting nanoseconds, as the system's does here.</summary>
    private sealed class SteppedClock : TimeProvider
    {
        private long now = 1_000_000_000;

        public override long TimestampFrequency => 1_000_000_000;

        public override long GetTimestamp() => now;

        public void Advance(TimeSpan span) => now += (long)Math.Round(span.TotalSeconds * TimestampFrequency);

        public void Advance(long nanoseconds) => now += nanoseconds;
    }
}
