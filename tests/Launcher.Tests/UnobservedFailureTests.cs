/*
 * Checks that a faulted task nobody awaited ends up as a logged error: DesktopGame's handler is
 * hooked to the scheduler's event, the task is dropped and collected, and the host steps while
 * errors are gathered.
 */
using System.Runtime.CompilerServices;
using Engine.Testing;

namespace Launcher.Tests;

public sealed class UnobservedFailureTests
{
    [Fact]
    public void A_failed_task_that_nobody_awaited_is_written_to_the_log_of_a_release_build()
    {
        using var host = new TestHost(new TestHostOptions { IsDebugBuild = false, IsBatchMode = false });
        var report = DesktopGame.LogsUnobservedFailures(host.Runtime);
        TaskScheduler.UnobservedTaskException += report;
        try
        {
            var errors = host.ExpectErrors(() =>
            {
                Abandon();
                GC.Collect();
                // The event is raised during finalization, so collecting alone would not be
                // enough.
                GC.WaitForPendingFinalizers();
                host.Step();
            });

            Assert.Contains(errors, error => error.Exception?.InnerException?.Message == "left to the collector");
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= report;
        }
    }

    /// <summary>
    /// Inlined, the task could stay reachable from the test's own frame and outlive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Abandon() => _ = Task.FromException(new IOException("left to the collector"));
}
