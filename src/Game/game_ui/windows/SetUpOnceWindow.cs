namespace Orbelin.Client.Module.Window;

/// <summary>A window that binds its controls once, as it is first prepared.</summary>
public abstract class SetUpOnceWindow : WindowBase
{
    private bool initialized;

    protected override Task Prepare()
    {
        if (!initialized)
        {
            Initialize();
            initialized = true;
        }

        return Task.CompletedTask;
    }

    protected abstract void Initialize();
}
