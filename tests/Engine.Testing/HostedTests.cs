namespace Engine.Testing;

/// <summary>Tests that each run in an engine host of their own, closed as the test ends.</summary>
public abstract class HostedTests : IDisposable
{
    protected TestHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
