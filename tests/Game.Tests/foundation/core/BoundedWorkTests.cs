/*
 * Checks two limits: a queue of fixed length that reports what it pushes out, and a limiter that
 * spreads work over frames by cost. A call to the limiter's Wait returns a completed task while
 * the frame's budget lasts, and otherwise one that completes in a later frame. The tests therefore
 * read completion right after the call and again after stepping the host.
 */
using Extensions;
using Modules.Performance;

namespace Game.Tests.Foundation;

public sealed class BoundedWorkTests
{
    [Fact]
    public void A_full_queue_reports_what_it_pushes_out_but_not_what_is_removed()
    {
        var queue = new FixedQueue<int>(4);
        var pushedOut = queue.OnExtrudedAsObservable().ToLiveList();

        // The queue holds four, so 3 pushes out 8 and the last 2 pushes out 9, which leaves 1, 2,
        // 3, 2. Remove then takes both 2s without a report.
        new[] { 8, 9, 1, 2, 3, 2 }.ForEach(queue.Enqueue);
        queue.Remove(2);

        Assert.Equal([1, 3], queue);
        Assert.Equal([8, 9], pushedOut);
    }

    [Fact]
    public void Work_beyond_a_frames_budget_moves_to_later_frames()
    {
        using var host = new TestHost();
        var limiter = new FunctionFrameLimiter(3);
        // A call is admitted while the budget is not yet used up, whatever its own cost: 1 is
        // spent, then 50 still passes and overdraws the 3. The other four wait, three go in the
        // next frame and the last in the one after.
        var waits = new ulong[] { 1, 50, 1, 1, 1, 1 }.Select(cost => limiter.Wait(cost)).ToList();

        Assert.Equal(2, waits.Count(wait => wait.IsCompleted));
        host.Step();
        Assert.Equal(5, waits.Count(wait => wait.IsCompleted));
        host.Step();
        Assert.True(waits[^1].IsCompletedSuccessfully);
    }

    [Fact]
    public void A_frames_budget_counts_the_work_of_each_of_its_phases()
    {
        using var host = new TestHost();
        var limiter = new FunctionFrameLimiter(1);
        var admitted = new List<(FramePhase, bool)>();
        // Records whether the call was admitted at once. A budget renewed for each phase would
        // give true four times.
        void Spend(FramePhase phase) => admitted.Add((phase, limiter.Wait().IsCompleted));
        using var early = Frame.Every(FramePhase.Update, () => Spend(FramePhase.Update));
        using var late = Frame.Every(FramePhase.LateUpdate, () => Spend(FramePhase.LateUpdate));

        host.Step();
        host.Step();

        Assert.Equal(
            [(FramePhase.Update, true), (FramePhase.LateUpdate, false),
                (FramePhase.Update, true), (FramePhase.LateUpdate, false)],
            admitted);
    }

    [Fact]
    public void A_call_that_has_to_wait_goes_on_in_the_next_frame_even_when_the_budget_is_reset_in_its_own()
    {
        using var host = new TestHost();
        var limiter = new FunctionFrameLimiter(1);
        Task? waiting = null;
        using var update = Frame.Every(FramePhase.Update, () =>
        {
            // Acts in the first frame alone; a later pass would replace the task under test.
            if (waiting is null)
            {
                limiter.Wait();
                waiting = limiter.Wait();
                // Resetting gives budget back within the frame, yet the call already waiting must
                // not slip through before the next one.
                limiter.Reset();
            }
        });

        host.Step();
        Assert.False(waiting!.IsCompleted);
        host.Step();
        Assert.True(waiting.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_cancelled_token_ends_only_a_call_that_has_to_wait()
    {
        using var host = new TestHost();
        var limiter = new FunctionFrameLimiter(1);
        var cancelled = new CancellationToken(canceled: true);

        // The token is already cancelled, but there is budget to spend, so the call succeeds
        // without regard to it.
        var admitted = limiter.Wait(1, cancelled);
        var spent = limiter.Wait();
        var waiting = limiter.Wait(1, cancelled);
        Assert.False(spent.IsCompleted);
        host.Step();

        Assert.True(admitted.IsCompletedSuccessfully && spent.IsCompletedSuccessfully);
        Assert.True(waiting.IsCanceled);
    }
}
