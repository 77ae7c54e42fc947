using Extensions;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.ExternalAssets;

public sealed partial class ExternalAsset
{
    private Dictionary<string, List<AssetInfo>>? assetInfosByAssetBundleName;
    private AssetInfoManifest? assetInfoManifest;
    private Dictionary<string, AssetInfo>? assetInfosByResourcePath;

    /// <summary>Nothing is found before the first manifest.</summary>
    public AssetInfo? GetAssetInfo(string resourcePath) => assetInfosByResourcePath?.GetValueOrDefault(resourcePath);

    public bool ExistAssetInfo(string resourcePath) => assetInfosByResourcePath?.ContainsKey(resourcePath) ?? false;

    /// <summary>Those of a group; without one, all.</summary>
    public IEnumerable<AssetInfo> GetGroupAssetInfos(string? groupName) =>
        assetInfoManifest?.GetAssetInfos(groupName) ?? [];

    /// <summary>False after a failure, which is logged and leaves the earlier manifest in use.</summary>
    public async Task<bool> UpdateManifest(CancellationToken cancelToken)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancelToken, cancelSource!.Token);
        try
        {
            await Task.WhenAll(LoadVersion(), DownloadManifest(linked.Token));
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return false;
        }

        DeleteUnUsedCache().Forget();
        return true;
    }

    /// <summary>The groups are the new manifest's at once; the lookups by path, once their tables are whole.</summary>
    public async Task SetAssetInfoManifest(AssetInfoManifest? manifest)
    {
        assetInfoManifest = manifest;
        if (manifest is null)
        {
            Debug.LogError("AssetInfoManifest not found.");
            return;
        }

        (assetInfosByResourcePath, assetInfosByAssetBundleName) = await Frame.RunInBackground(() =>
        {
            manifest.BuildCache(force: true);
            var infos = WithItsOwnInfo(manifest);
            return (IndexByPath(infos), IndexByBundle(infos));
        });
    }

    private static AssetInfo[] WithItsOwnInfo(AssetInfoManifest manifest) =>
        [.. manifest.GetAssetInfos(null), AssetInfoManifest.GetManifestAssetInfo()];

    private static Dictionary<string, AssetInfo> IndexByPath(AssetInfo[] infos) =>
        infos.Where(info => !string.IsNullOrEmpty(info.ResourcePath))
            .GroupBy(info => info.ResourcePath!)
            .ToDictionary(same => same.Key, same => same.Last());

    private static Dictionary<string, List<AssetInfo>> IndexByBundle(AssetInfo[] infos)
    {
        var byBundle = new Dictionary<string, List<AssetInfo>>();
        foreach (var info in infos.Where(info => info.IsAssetBundle))
        {
            if (!byBundle.TryGetValue(info.BundleName, out var list))
            {
                byBundle[info.BundleName] = list = [];
            }

            list.Add(info);
        }

        return byBundle;
    }

    private async Task DownloadManifest(CancellationToken cancelToken)
    {
        const string Name = AssetInfoManifest.ManifestFileName;
        var stopwatch = Stopwatch.StartNew();
        await Bundles.UpdateAssetInfoManifest(InstallDirectory!, cancelToken);
        if (cancelToken.IsCancellationRequested)
        {
            return;
        }

        var manifest = await Bundles.LoadAsset<AssetInfoManifest>(
            InstallDirectory!,
            AssetInfoManifest.GetManifestAssetInfo(),
            PathUtility.Combine(externalAssetDirectory, Name),
            autoUnload: true,
            cancelToken);
        if (cancelToken.IsCancellationRequested)
        {
            return;
        }

        await SetAssetInfoManifest(manifest ?? throw new FileNotFoundException("Failed update AssetInfoManifest."));
        onUpdateAsset?.OnNext(Name);
        onLoadAsset?.OnNext(Name);
        onUnloadAsset?.OnNext(Name);
        await Bundles.SetManifest(assetInfoManifest);
        Trace(() => $"UpdateManifest: ({stopwatch.Elapsed.TotalMilliseconds:F2}ms)");
    }

    private IEnumerable<AssetInfo> FirstInfosOf(IEnumerable<string> bundleNames) =>
        bundleNames.SelectMany(name => InfosOfBundle(name).Take(1));

    private List<AssetInfo> InfosOfBundle(string name) => assetInfosByAssetBundleName!.GetValueOrDefault(name) ?? [];

    /// <summary>A path that the manifest lacks goes to the error stream.</summary>
    private AssetInfo? FindOrReport(string resourcePath)
    {
        var info = GetAssetInfo(resourcePath);
        if (info is null)
        {
            OnError(new AssetInfoNotFoundException(resourcePath));
        }

        return info;
    }
}
