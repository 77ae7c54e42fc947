namespace Modules.ExternalAssets;

/// <summary>Work to do before each load, and after each that yields an asset.</summary>
public interface ILoadAssetHandler
{
    Task OnLoadRequest(AssetInfo assetInfo, CancellationToken cancelToken);

    Task OnLoadFinish(AssetInfo assetInfo, CancellationToken cancelToken);
}
