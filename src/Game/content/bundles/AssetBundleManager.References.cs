using Modules.ExternalAssets;

namespace Modules.AssetBundles;

public sealed partial class AssetBundleManager
{
    private Dictionary<string, Bundle> loadedAssetBundles = null!;
    private Dictionary<string, int> assetBundleRefCount = null!;
    private Dictionary<string, List<AssetInfo>> assetInfosByAssetBundleName = null!;
    private AssetBundleDependencies assetBundleDependencies = null!;

    /// <summary>Bundles that are loaded stay so, with a count of 0.</summary>
    public async Task SetManifest(AssetInfoManifest? manifest)
    {
        if (manifest is null)
        {
            assetInfosByAssetBundleName.Clear();
            assetBundleDependencies.Clear();
            assetBundleRefCount.Clear();
            return;
        }

        // The counts start again at once, so that a load made meanwhile keeps its reference; the old tables serve
        // until the new ones are whole.
        assetBundleRefCount.Clear();
        var infos = manifest.GetAssetInfos(null).Where(info => info.IsAssetBundle).ToArray();
        var references = Frame.RunInBackground(() => BuildAssetBundleReferences(infos));
        var dependencies = Frame.RunInBackground(() => BuildAssetBundleDependencies(infos));
        (assetInfosByAssetBundleName, assetBundleDependencies) = (await references, await dependencies);
        AddManifestAssetInfo();
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public string[]? GetAllDependencies(string assetBundleName) =>
        isInitialized ? assetBundleDependencies.GetAllDependencies(assetBundleName) : null;

    /// <summary>The bundle itself comes last, and each name once; none before <see cref="Initialize"/>.</summary>
    public IReadOnlyList<string>? GetAllDependenciesAndSelf(string assetBundleName) =>
        GetAllDependencies(assetBundleName) is { } dependencies
            ? [.. dependencies.Append(assetBundleName).Distinct()]
            : null;

    /// <summary>Empty before <see cref="Initialize"/>.</summary>
    public (string BundleName, int ReferenceCount)[] GetLoadedAssetBundleNames() => isInitialized
        ? [.. loadedAssetBundles.Keys.Select(name => (name, assetBundleRefCount.GetValueOrDefault(name)))]
        : [];

    /// <summary>Counts one reference off the bundle and its dependencies, and unloads those that have none.</summary>
    /// <param name="unloadAllLoadedObjects">Changes nothing: an asset lives for as long as somebody holds it.</param>
    /// <param name="force">Unloads them whatever their counts, and even while they are being loaded.</param>
    public void UnloadAsset(string assetBundleName, bool unloadAllLoadedObjects, bool force)
    {
        if (IsSimulateMode || (!force && loadQueueing.ContainsKey(assetBundleName)))
        {
            return;
        }

        // As many times as the manifest lists a dependency, like the load that counted it.
        foreach (var name in GetAllDependencies(assetBundleName)!.Append(assetBundleName))
        {
            UnloadAssetBundleInternal(name, force);
        }
    }

    public void UnloadAllAsset(bool unloadAllLoadedObjects)
    {
        if (IsSimulateMode)
        {
            return;
        }

        foreach (var name in loadedAssetBundles.Keys.ToArray())
        {
            UnloadAsset(name, unloadAllLoadedObjects, force: true);
        }

        loadedAssetBundles.Clear();
    }

    private static Dictionary<string, List<AssetInfo>> BuildAssetBundleReferences(AssetInfo[] infos) =>
        infos.GroupBy(info => info.BundleName).ToDictionary(bundle => bundle.Key, bundle => bundle.ToList());

    private static AssetBundleDependencies BuildAssetBundleDependencies(AssetInfo[] infos)
    {
        var table = new AssetBundleDependencies();
        foreach (var info in infos)
        {
            table.SetDependencies(info.BundleName, info.AssetBundle?.Dependencies);
        }

        return table;
    }

    private void AddManifestAssetInfo() =>
        assetInfosByAssetBundleName[AssetInfoManifest.AssetBundleName] = [AssetInfoManifest.GetManifestAssetInfo()];

    private AssetInfo FirstAssetInfoOf(string name) =>
        assetInfosByAssetBundleName.GetValueOrDefault(name) is [{ } first, ..]
            ? first
            : throw new AssetInfoNotFoundException(name);

    private int IncrementReferenceCount(string name) =>
        assetBundleRefCount[name] = assetBundleRefCount.GetValueOrDefault(name) + 1;

    private int DecrementReferenceCount(string name) =>
        assetBundleRefCount[name] = Math.Max(0, assetBundleRefCount.GetValueOrDefault(name) - 1);

    private void UnloadAssetBundleInternal(string name, bool force)
    {
        if (!force && loadQueueing.ContainsKey(name))
        {
            return;
        }

        if (!loadedAssetBundles.TryGetValue(name, out var bundle))
        {
            assetBundleRefCount[name] = 0;
            return;
        }

        if (DecrementReferenceCount(name) < 1 || force)
        {
            loadedAssetBundles.Remove(name);
            assetBundleRefCount[name] = 0;
            bundle.Unload();
        }
    }
}
