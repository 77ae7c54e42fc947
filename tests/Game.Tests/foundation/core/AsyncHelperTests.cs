/*
 * Exercises the bridge between tasks, observables and frames: streams built from async operations,
 * tasks left to run unawaited, a counter that others wait on, and a queue that runs observables
 * with a limit. The tests start work, move the host on by frames and then compare what was
 * recorded, so the position of each step matters. Failures are followed to where they surface: the
 * awaiting caller, the log, or the unobserved-task event.
 */
using System.Runtime.CompilerServices;
using Extensions;
using Modules.ReactiveExtension;
using Reactive;

namespace Game.Tests.Foundation;

public sealed class AsyncHelperTests : HostedTests
{
    [Fact]
    public void Each_subscription_runs_the_operation_and_cancels_only_its_own_run()
    {
        var runs = new List<string>();
        var stream = ObservableEx.FromAsyncTask(async token =>
        {
            // The name comes from the count at the start of the run: 0 for the first subscription,
            // 1 for the second, as one entry is then present.
            var run = $"run {runs.Count}";
            runs.Add(run);
            await Frame.Next(token);
            runs.Add($"{run} ended");
        });

        var kept = stream.LastAsync();
        // Disposed while it still waits for its frame, the second run never records an end; the
        // first must go on regardless.
        stream.Subscribe().Dispose();
        Host.Await(kept);

        Assert.Equal(["run 0", "run 1", "run 0 ended"], runs);
        // This operation throws before it returns a task, and the failure still has to reach
        // whoever awaits the stream, not the line that builds it.
        var failing = ObservableEx.FromAsyncTask(_ => throw new IOException());
        Assert.Throws<IOException>(() => Host.Await(failing.LastAsync()));
    }

    [Fact]
    public void A_forgotten_task_logs_its_failure_while_its_owner_lives()
    {
        static async Task Fail(string message)
        {
            await Frame.Next();
            throw new IOException(message);
        }

        static async Task Cancelled()
        {
            await Frame.Next();
            throw new OperationCanceledException();
        }

        var gone = new EngineObject();
        Fail("owner lives").Forget(new EngineObject());
        Cancelled().Forget(new EngineObject());
        Fail("owner gone").Forget(gone);
        // The owner must be gone before the step in which its task fails, as a living owner would
        // let the failure be logged.
        gone.DestroyImmediate();

        // Three tasks end in this step and one error is expected: cancellation is silent, and so
        // is a failure whose owner is destroyed.
        Assert.EndsWith("owner lives", Assert.Single(Host.ExpectErrors(() => Host.Step())).Message);

        Fail("no handler").Forget();
        Cancelled().Forget();
        Assert.EndsWith("no handler", Assert.Single(Host.ExpectErrors(() => Host.Step(2))).Message);
    }

    [Fact]
    public void A_handler_that_fails_off_the_main_thread_leaves_its_failure_to_the_collector()
    {
        // Locked wherever it is used, because the event is raised on the finalizer thread while
        // the test reads on its own.
        var unobserved = new List<Exception>();
        EventHandler<UnobservedTaskExceptionEventArgs> report = (_, e) =>
        {
            // The event serves the whole process, so the message picks out this test's failure and
            // leaves those of other tests alone.
            if (e.Exception.InnerException is InvalidOperationException { Message: "handler fails" } failure)
            {
                lock (unobserved)
                {
                    unobserved.Add(failure);
                }

                e.SetObserved();
            }
        };

        TaskScheduler.UnobservedTaskException += report;
        try
        {
            // A thread with no synchronization context, as the pool's are.
            var thread = new Thread(ForgetWithFailingHandler);
            thread.Start();
            thread.Join();
            // A faulted task reports its unobserved exception when it is finalized, so the
            // collection and the wait for finalizers must both precede the check.
            GC.Collect();
            GC.WaitForPendingFinalizers();

            lock (unobserved)
            {
                Assert.Single(unobserved);
            }
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= report;
        }
    }

    /// <summary>
    /// Kept out of line so that no live stack frame still refers to the task when the collector
    /// runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ForgetWithFailingHandler() => Task.FromException(new IOException("task fails"))
        .Forget(_ => throw new InvalidOperationException("handler fails"));

    [Fact]
    public void A_handler_waits_for_every_piece_of_work_and_an_extra_end_counts_as_complete()
    {
        var handler = new AsyncHandler();
        handler.Begin();
        handler.Begin();
        var wait = handler.Wait();

        handler.End();
        Host.Step();
        // Read now and asserted later, since the same wait has completed by the end of the test.
        var afterOne = wait.IsCompleted;
        handler.End();
        Host.Step();
        // A third End for two Begins must not upset the count: a Wait taken afterwards is complete
        // at once.
        handler.End();

        Assert.Equal((false, true, true), (afterOne, wait.IsCompleted, handler.Wait().IsCompleted));
    }

    [Fact]
    public void A_queue_keeps_its_order_and_limit_and_outlives_a_failed_item()
    {
        var events = new List<string>();
        var items = new Subject<Unit>[] { new(), new(), new() };
        // With a limit of two, items 0 and 1 start together and item 2 has to wait for a free
        // place.
        var queue = new ObservableQueue(2);
        items.ForEach((item, i) =>
            queue.Add(item, () => events.Add($"start {i}"), () => events.Add($"end {i}"), _ => events.Add("fail")));

        var late = Observable.Return(Unit.Default);
        queue.OnCompleteAsObservable().Subscribe(_ => queue.Add(late, () => events.Add("late"), () => { }, _ => { }));
        var run = queue.Start().LastAsync();
        Host.Step(3);
        // The failure calls the item's error callback in place of its end callback and frees its
        // place, which lets item 2 start while item 0 still runs.
        items[1].OnCompleted(new IOException());
        Host.Step(3);
        items[0].OnCompleted();
        Host.Step();
        items[2].OnCompleted();
        Host.Await(run);
        // The second run finds nothing queued and still completes, so late is never started.
        Host.Await(queue.Start().LastAsync());

        // What a completion handler adds goes with the rest of the finished run.
        Assert.Equal(["start 0", "start 1", "fail", "start 2", "end 0", "end 2"], events);
    }
}
