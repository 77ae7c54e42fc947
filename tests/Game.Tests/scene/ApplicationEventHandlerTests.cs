using Modules.ApplicationEvent;

namespace Game.Tests.Scene;

public sealed class ApplicationEventHandlerTests : HostedTests
{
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
