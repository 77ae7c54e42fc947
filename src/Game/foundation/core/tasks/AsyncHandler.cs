namespace Modules.ReactiveExtension;

/// <summary>Counts pending work, so that whoever started it can wait for all of it.</summary>
public class AsyncHandler
{
    private int count;

    public bool IsComplete => count < 1;

    public void Begin() => count++;

    public void End() => count--;

    public Task Wait() => Wait(CancellationToken.None);

    public Task Wait(CancellationToken token) => Frame.Until(() => IsComplete, token);
}
