/*
 * Exercises the conversion of dates to Unix times, a time scale that announces its writes, named
 * alarms and clocks that follow real time. The alarm tests give TimeNotice a lambda over a local
 * `now`, so a test moves time by assigning to it and then steps the host, in whose frames due
 * alarms are noticed. The suspension test lets the host pass real time instead.
 */
using Extensions;
using Modules.TimeUtil;

namespace Game.Tests.Foundation;

public sealed class TimeTests
{
    [Theory]
    [InlineData(UnixTimeConvert.Milliseconds, 90_500)]
    [InlineData(UnixTimeConvert.Seconds, 90)]
    [InlineData(UnixTimeConvert.Minutes, 1)]
    public void Unix_times_are_cut_towards_zero(UnixTimeConvert unit, long expected)
    {
        Assert.Equal((ulong)expected, DateTime.UnixEpoch.AddSeconds(90.5).ToUnixTime(unit));
        // Before the epoch the result is a negative count wrapped into ulong. -90.5 seconds become
        // -90, where rounding down would give -91, and the cast on the expected side wraps in the
        // same way.
        Assert.Equal((ulong)-expected, DateTime.UnixEpoch.AddSeconds(-90.5).ToUnixTime(unit));
        Assert.Equal((ulong)expected, expected.UnixTimeToDateTime(unit).ToUnixTime(unit));
        Assert.Throws<ArgumentOutOfRangeException>(() => (-expected).UnixTimeToDateTime(unit));
    }

    [Fact]
    public void A_time_scale_announces_every_write_even_of_the_value_it_already_has()
    {
        using var scale = new TimeScale();
        var heard = scale.OnTimeScaleChangedAsObservable().ToLiveList();

        scale.Initialize();
        scale.Initialize();
        scale.Value = 1;
        scale.Value = 2;
        scale.Reset();

        // Five calls give four announcements: the write of 1, the write of 2 and Reset give one
        // each, so the two Initialize calls together give a single one.
        Assert.Equal([1f, 1f, 2f, 1f], heard);
        Assert.Equal(1f, scale.Value);
    }

    [Fact]
    public void An_alarm_fires_once_and_only_if_it_was_still_ahead()
    {
        using var host = new TestHost();
        var now = 100ul;
        TimeNotice.Initialize(() => now);
        var fired = TimeNotice.OnTimeAsObservable().Select(timer => timer.Name).ToLiveList();
        TimeNotice.Set("past", 100);
        TimeNotice.Set("due", 105);
        TimeNotice.Set("later", 106);

        now = 105;
        host.Step(2);

        Assert.Equal(["due"], fired);
        // "past" was set for the very time the clock showed, so it does not fire, yet it stays
        // registered. "due" is removed once it has fired.
        Assert.Equal((true, false), (TimeNotice.IsExists("past"), TimeNotice.IsExists("due")));

        now = 106;
        host.Step(2);

        Assert.Equal(["due", "later"], fired);
        Assert.False(TimeNotice.IsExists("later"));
    }

    [Fact]
    public void Alarms_are_set_up_again_when_the_first_clock_given_failed()
    {
        using var host = new TestHost();
        var now = 100ul;
        // Initialize reads the clock it is given, so a failing clock fails the call. The failure
        // must not count as being set up, or the next call would leave the alarms without a
        // working clock.
        Assert.Throws<TimeoutException>(() => TimeNotice.Initialize(() => throw new TimeoutException()));

        TimeNotice.Initialize(() => now);
        var fired = TimeNotice.OnTimeAsObservable().Select(timer => timer.Name).ToLiveList();
        TimeNotice.Set("due", 101);
        now = 101;
        host.Step(2);

        Assert.Equal(["due"], fired);
    }

    [Fact]
    public void Real_clocks_run_on_through_a_suspension()
    {
        using var host = new TestHost();
        var start = new DateTime(2030, 1, 1);
        RealTime.CreateInstance();
        ServerClock.Instance.Set(start);
        var notices = ServerClock.Instance.Notice(start.AddSeconds(2)).ToLiveList();
        host.Step();
        Assert.Empty(notices);

        host.Suspend(TimeSpan.FromSeconds(3));

        Assert.Single(notices);
        Assert.Equal(start.AddSeconds(3), ServerClock.Instance.Now, TimeSpan.FromSeconds(0.1));
        // Three seconds passed, but the frame's delta is reported as 1, while the clock itself
        // moves on by the full three.
        Assert.Equal(1, RealTime.deltaTime);
    }

    private sealed class ServerClock : TimeManager<ServerClock>;
}
