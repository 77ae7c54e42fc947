/*
 * Checks what the application event handler passes on to its subscribers when the runtime pauses,
 * resumes or runs low on memory. The tests subscribe first, create the handler, step the host once
 * and then raise the events through Host.Runtime.
 */
using Modules.ApplicationEvent;

namespace Game.Tests.Scene;

public sealed class ApplicationEventHandlerTests : HostedTests
{
    [Theory]
    [InlineData(90)]
    [InlineData(-60)]
    public void Each_time_away_is_told_once_by_the_wall_clock_even_one_set_back(int minutes)
    {
        var told = new List<string>();
        using var suspend = ApplicationEventHandler.OnSuspendAsObservable().Subscribe(_ => told.Add("suspend"));
        using var resume = ApplicationEventHandler.OnResumeAsObservable().Subscribe(away => told.Add($"back {away}"));
        ApplicationEventHandler.CreateInstance();
        Host.Step();

        for (var round = 0; round < 2; round++)
        {
            Host.Runtime.Pause();
            Host.Clock.Advance(TimeSpan.FromMinutes(minutes));
            // The runtime claims one second away while the clock has moved by the given minutes.
            // The clock must win: 90 gives "back 5400" and -60 gives "back -3600".
            Host.Runtime.Resume(secondsAway: 1);
        }

        var back = $"back {minutes * 60}";
        Assert.Equal(["suspend", back, "suspend", back], told);
    }

    [Fact]
    public void Low_memory_is_still_reported_once_the_handler_is_gone()
    {
        var reports = 0;
        using var watch = ApplicationEventHandler.OnLowMemoryAsObservable().Subscribe(_ => reports++);
        ApplicationEventHandler.CreateInstance();
        Host.Step();
        ApplicationEventHandler.DestroyInstance();
        Host.Step();

        Host.Runtime.ReportLowMemory();

        Assert.Equal(1, reports);
    }
}
