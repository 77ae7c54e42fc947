using Modules.ApplicationEvent;

namespace Game.Tests.Scene;

public sealed class ApplicationEventHandlerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Low_memory_is_still_reported_once_the_handler_is_gone()
    {
        var reports = 0;
        using var watch = ApplicationEventHandler.OnLowMemoryAsObservable().Subscribe(_ => reports++);
        ApplicationEventHandler.CreateInstance();
        host.Step();
        ApplicationEventHandler.DestroyInstance();
        host.Step();

        host.Runtime.ReportLowMemory();

        Assert.Equal(1, reports);
    }
}
