using Modules.ExternalAssets;

namespace Game.Testing;

/// <summary>Keeps the loads of the assets whose path it is told of waiting until released, and counts them.</summary>
public sealed class HeldLoads(Func<string, bool> isHeld) : ILoadAssetHandler
{
    private readonly TaskCompletionSource released = new();

    public int Asked { get; private set; }

    public void Release() => released.SetResult();

    public Task OnLoadRequest(AssetInfo assetInfo, CancellationToken cancelToken)
    {
        if (assetInfo.ResourcePath is not { } path || !isHeld(path))
        {
            return Task.CompletedTask;
        }

        Asked++;
        return released.Task;
    }

    public Task OnLoadFinish(AssetInfo assetInfo, CancellationToken cancelToken) => Task.CompletedTask;
}
