namespace Modules.ExternalAssets;

/// <summary>Work to do before and after the update of each outdated asset.</summary>
public interface IUpdateAssetHandler
{
    Task OnUpdateRequest(AssetInfo assetInfo, CancellationToken cancelToken);

    Task OnUpdateFinish(AssetInfo assetInfo, CancellationToken cancelToken);
}
