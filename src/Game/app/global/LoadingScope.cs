using Extensions;
using Modules.InputControl;

namespace Orbelin.Client;

/// <summary>Shows the loading icon, and can block input, for as long as it lives.</summary>
public sealed class LoadingScope : Scope
{
    private BlockInput? blockInput;
    private bool closed;

    public LoadingScope(bool blockInput)
    {
        this.blockInput = blockInput ? new BlockInput() : null;
        LoadingIconManager.Instance?.Show();
    }

    // Closing again would give back a request that belongs to another scope.
    protected override void CloseScope()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        LoadingIconManager.Instance?.Hide();
        blockInput?.Dispose();
        blockInput = null;
    }
}
