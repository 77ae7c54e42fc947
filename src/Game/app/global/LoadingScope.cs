using Extensions;
using Modules.InputControl;

namespace Orbelin.Client;

/// <summary>Shows the loading icon, and can block input, for as long as it lives.</summary>
public sealed class LoadingScope : Scope
{
    private readonly BlockInput? blockInput;

    public LoadingScope(bool blockInput)
    {
        this.blockInput = blockInput ? new BlockInput() : null;
        LoadingIconManager.Instance?.Show();
    }

    protected override void CloseScope()
    {
        LoadingIconManager.Instance?.Hide();
        blockInput?.Dispose();
    }
}
