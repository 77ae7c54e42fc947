/*
 * Checks a counter that refills with time, such as 1 point every 60 seconds up to 100. SetValue
 * fixes the value at a given moment, UpdateTime credits the steps due since then, and the last and
 * full recovery times hold enough to rebuild the counter. The tests pass in their own clock
 * readings, so none depends on real time.
 */
using Modules.TimeUtil;

namespace Game.Tests.Foundation;

public sealed class RecoveryValueTests
{
    private static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0);

    [Fact]
    public void The_two_times_alone_rebuild_the_counter()
    {
        var points = Spent(to: 40);

        // 150 seconds hold two whole steps: the value goes from 40 to 42, and the last recovery
        // time moves to 120, not 150, so the 30 seconds left over still count.
        points.UpdateTime(Start.AddSeconds(150));

        Assert.Equal((42, Start.AddSeconds(120)), (points.Current, points.LastRecoveryTime));
        // The 58 missing points take 3480 seconds from second 120, which is second 3600, or 3450
        // from now.
        Assert.Equal(TimeSpan.FromSeconds(3450), points.GetFullRecoveryTime(Start.AddSeconds(150)));
        Assert.Equal(42, new RecoveryValue(100, 60, 1, points.LastRecoveryTime, points.FullRecoveryTime).Current);
    }

    /// <summary>
    /// At exactly 60 seconds the step is not yet due; a millisecond later it is. Reaching 100 keeps
    /// both times, and they are cleared when the following step falls due.
    /// </summary>
    [Theory]
    [InlineData(60_000, 98, true)]
    [InlineData(60_001, 99, true)]
    [InlineData(120_001, 100, true)]
    [InlineData(180_001, 100, false)]
    public void A_step_is_due_only_after_its_interval(int milliseconds, int expected, bool keepsTimes)
    {
        var points = Spent(to: 98);

        points.UpdateTime(Start.AddMilliseconds(milliseconds));

        Assert.Equal(expected, points.Current);
        Assert.Equal(keepsTimes, points.LastRecoveryTime.HasValue);
        Assert.Equal(keepsTimes, points.FullRecoveryTime.HasValue);
    }

    [Fact]
    public void A_value_above_the_maximum_stays_until_the_maximum_passes_it()
    {
        var points = Spent(to: 130);
        var later = Start.AddHours(1);

        points.UpdateTime(later);
        // Time spent above the maximum earns nothing: the last recovery time moves up to now, so a
        // raised maximum starts counting from there.
        Assert.Equal((130, later, null), (points.Current, points.LastRecoveryTime, points.FullRecoveryTime));

        points.SetMaxValue(260, later);
        // 130 points are missing to 260, at one minute each.
        Assert.Equal((0.5f, later.AddMinutes(130)), (points.GetRatio(), points.FullRecoveryTime));
    }

    [Fact]
    public void A_value_far_above_the_maximum_is_kept_and_has_no_full_recovery_time()
    {
        var points = Spent(to: uint.MaxValue);

        Assert.Equal((uint.MaxValue, Start, null), (points.Current, points.LastRecoveryTime, points.FullRecoveryTime));
        Assert.Equal(TimeSpan.Zero, points.GetFullRecoveryTime(Start));
    }

    /// <summary>
    /// With the first value the wait is about 6e11 seconds, which a TimeSpan holds but the calendar
    /// does not; with the second it exceeds the TimeSpan too. Both must end in the same exception
    /// type.
    /// </summary>
    [Theory]
    [InlineData(-1e10)]
    [InlineData(-1e13)]
    public void A_full_recovery_time_beyond_the_calendar_is_refused_as_out_of_range(double value)
    {
        var points = new RecoveryValue(100, 60, 1, null, null);

        Assert.Throws<ArgumentOutOfRangeException>(() => points.SetValue(value, Start));
    }

    [Fact]
    public void The_full_recovery_time_falls_on_a_whole_millisecond()
    {
        var points = new RecoveryValue(100, 60, 7, null, null);

        points.SetValue(99, Start);

        // One missing point at 7 per 60 seconds takes 8571.43 milliseconds, and the fraction is
        // not kept.
        Assert.Equal(Start.AddTicks(8571 * TimeSpan.TicksPerMillisecond), points.FullRecoveryTime);
    }

    /// <summary>
    /// Starts without recorded times, so SetValue at Start is what sets the clock running.
    /// </summary>
    private static RecoveryValue Spent(double to)
    {
        var points = new RecoveryValue(100, 60, 1, null, null);
        points.SetValue(to, Start);
        return points;
    }
}
