using Modules.UI;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The featured characters of the chosen group, side by side.</summary>
public sealed class GachaPickupListView : VirtualScroll<GachaPickupContent>
{
    public Task Initialize() => Task.CompletedTask;
}
