using Extensions;

namespace Orbelin.Client;

/// <summary>Shows the loading icon, and can block input, for as long as it lives.</summary>
public sealed class LoadingScope : Scope
{
    public LoadingScope(bool blockInput = true)
    {
    }

    protected override void CloseScope()
    {
    }
}
