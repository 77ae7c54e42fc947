/*
 * Checks how frame waits, delays, background work and application events behave when a test steps
 * the frames itself. The inherited Host moves time: Step runs frames, Await runs them until a task
 * ends, and Suspend and Restart play out the larger events. Tests start their waiters first, then
 * step, and compare frame counts or recorded lists.
 */
namespace Engine.Tests.Loop;

public sealed class FrameTests : HostedTests
{
    [Fact]
    public void Waiters_resume_in_order_and_never_in_the_frame_that_asked()
    {
        var resumed = new List<string>();
        async Task Wait(string name)
        {
            await Frame.Next();
            resumed.Add($"{name}{Time.FrameCount}");
        }

        // The post runs in frame 1, so both waits must resume in frame 2, in the order they were
        // asked. The third step would reveal a second resume.
        Frame.Post(() => _ = Task.WhenAll(Wait("a"), Wait("b")));
        Host.Step(3);

        Assert.Equal(["a2", "b2"], resumed);
    }

    [Fact]
    public void Cancellation_resumes_the_waiter_inside_the_cancel()
    {
        using var source = new CancellationTokenSource();
        async Task Wait() => await Frame.Delay(10, source.Token);
        var task = Wait();

        // No frame is stepped after this, so the task can be cancelled only if the waiter resumes
        // within this call.
        source.Cancel();

        Assert.True(task.IsCanceled);
    }

    /// <summary>
    /// A frame lasts 1/60 s. At scale 2 a scaled second takes 30 frames and an unscaled one 60, by
    /// which time the interval has seen two scaled seconds and ticked twice.
    /// </summary>
    [Fact]
    public void Delays_and_stream_timers_follow_the_time_scale()
    {
        Time.Scale = 2;
        var ticks = 0;
        using var interval = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ticks++);
        var scaled = Frame.Delay(1);
        var unscaled = Frame.DelayUnscaled(1);

        Host.Await(scaled);
        Assert.Equal(30, Time.FrameCount);
        Host.Await(unscaled);
        Assert.Equal((60, 2), (Time.FrameCount, ticks));
    }

    [Fact]
    public void Background_work_can_wait_for_frames_and_hands_back_to_the_main_thread()
    {
        async Task<(bool, bool)> Work()
        {
            var inside = await Frame.RunInBackground(async () =>
            {
                // Read before the frame wait, so it tells where the delegate was started.
                var onMain = Frame.IsMainThread;
                await Frame.Next();
                return onMain;
            });
            return (inside, Frame.IsMainThread);
        }

        Assert.Equal((false, true), Host.Await(Work()));
    }

    [Fact]
    public void Failures_of_subscribers_and_unawaited_work_fail_the_test()
    {
        static async void Fail()
        {
            await Frame.Next();
            throw new IOException("unawaited");
        }

        // Take(1) ends the stream after its first value, so the subscriber cannot fail the second
        // step as well.
        using var watch = Observable.EveryUpdate().Take(1).Subscribe(_ => throw new IOException("subscriber"));
        Fail();

        Assert.Contains("subscriber", Assert.Throws<TestFailure>(() => Host.Step()).Message);
        Assert.Contains("unawaited", Assert.Throws<TestFailure>(() => Host.Step()).Message);
    }

    [Fact]
    public void Real_time_includes_a_suspension_before_the_resume_event()
    {
        var seen = new List<(bool, double)>();
        Application.PauseChanged += paused => seen.Add((paused, Time.Realtime));

        Host.Suspend(TimeSpan.FromHours(1));

        // The pause handler still reads 0 and the resume handler already reads the full 3600
        // seconds, while the frame delta stays small.
        Assert.Equal([(true, 0), (false, 3600)], seen);
        Assert.True(Time.Delta < 1);
    }

    [Fact]
    public void Quitting_runs_the_last_step_and_a_restart_keeps_the_profile_alone()
    {
        var local = new RunLocal<int> { Value = 7 };
        Application.Quitting += async () =>
        {
            // The name is written only if quitting really reaches this phase. The run-local 7, in
            // contrast, must be back at 0 after the restart.
            await Frame.At(FramePhase.LastStep);
            Preferences.SetString("name", "kept");
        };

        Host.Restart();

        Assert.Equal(("kept", 0), (Preferences.GetString("name"), local.Value));
    }
}
