using Extensions;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.ExternalAssets;

public sealed partial class ExternalAsset
{
    private const string NoManifestMessage = "AssetInfoManifest is null.";

    private readonly HashSet<AssetInfo> loadingAssets = [];
    private ILoadAssetHandler? loadAssetHandler;
    private Subject<string>? onLoadAsset;
    private Subject<string>? onUnloadAsset;

    private delegate Task<T?> BundleLoad<T>(AssetInfo info, string assetPath, CancellationToken cancelToken);

    /// <summary>Downloads what is outdated first. Null when the asset cannot be had; the call never fails.</summary>
    /// <param name="autoUnload">If not, the bundle stays in memory until <see cref="UnloadAssetBundle"/>.</param>
    public static Task<T?> LoadAsset<T>(string resourcePath, bool autoUnload)
        where T : class, IAsset<T> =>
        Instance.LoadAssetInternal(resourcePath, (info, assetPath, token) =>
            Instance.Bundles.LoadAsset<T>(Instance.InstallDirectory!, info, assetPath, autoUnload, token));

    /// <summary>As <see cref="LoadAsset{T}"/>, whatever the asset's type.</summary>
    public static Task<IAsset?> LoadAsset(string resourcePath, bool autoUnload) =>
        Instance.LoadAssetInternal(resourcePath, (info, assetPath, token) =>
            Instance.Bundles.LoadAsset(Instance.InstallDirectory!, info, assetPath, autoUnload, token));

    /// <summary>As <see cref="LoadAsset"/>, for the bundle itself. It stays until it is unloaded.</summary>
    public static Task<Bundle?> LoadBundle(string resourcePath) =>
        Instance.LoadAssetInternal(resourcePath, (info, _, token) =>
            Instance.Bundles.LoadBundle(Instance.InstallDirectory!, info, token));

    public static void UnloadAssetBundle(string? resourcePath) => Instance.UnloadAssetInternal(resourcePath);

    public static void UnloadAllAssetBundles(bool unloadAllLoadedObjects) =>
        Instance.UnloadAllAssetsInternal(unloadAllLoadedObjects);

    public static (string BundleName, int ReferenceCount)[] GetLoadedAssets() =>
        Instance.Bundles.GetLoadedAssetBundleNames();

    public void SetLoadAssetHandler(ILoadAssetHandler? handler) => loadAssetHandler = handler;

    /// <summary>Sends resource paths.</summary>
    public Observable<string> OnLoadAssetAsObservable() => onLoadAsset ??= new();

    /// <summary>Sends resource paths, and bundle names when everything is unloaded.</summary>
    public Observable<string> OnUnloadAssetAsObservable() => onUnloadAsset ??= new();

    /// <summary>Sends the path of each bundle file that was read.</summary>
    public Observable<string> OnLoadAssetBundleAsObservable() =>
        assetBundleManager?.OnLoadAsObservable() ?? Observable.Empty<string>();

    private static async Task AwaitHook(Task? hook, CancellationToken cancelToken)
    {
        try
        {
            await (hook ?? Task.CompletedTask);
        }
        catch (OperationCanceledException)
        {
            // A hook that gives up does not end the load.
        }

        cancelToken.ThrowIfCancellationRequested();
    }

    private async Task<T?> LoadAssetInternal<T>(string resourcePath, BundleLoad<T> load)
        where T : class
    {
        if (assetInfoManifest is null)
        {
            OnError(new InvalidOperationException(NoManifestMessage));
            return null;
        }

        var cancelToken = cancelSource!.Token;
        try
        {
            var info = GetAssetInfo(resourcePath) ?? throw new AssetInfoNotFoundException(resourcePath);
            var bundles = FirstInfosOf(Bundles.GetAllDependenciesAndSelf(info.BundleName)!).ToList();
            await AwaitHook(loadAssetHandler?.OnLoadRequest(info, cancelToken), cancelToken);
            var assetPath = GetAssetPathFromAssetInfo(externalAssetDirectory, shareAssetDirectory, info)!;
            if (IsDownloading)
            {
                await UpdateBundlesOf(bundles, assetPath, cancelToken);
            }

            return await LoadStored(info, assetPath, load, cancelToken);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (Exception exception)
        {
            OnError(exception);
            return null;
        }
    }

    /// <param name="bundles">The asset's bundle and those it depends on, as they were when the load began.</param>
    private async Task UpdateBundlesOf(List<AssetInfo> bundles, string assetPath, CancellationToken cancelToken)
    {
        while (bundles.Exists(IsQueued))
        {
            cancelToken.ThrowIfCancellationRequested();
            await Frame.Next();
        }

        var required = bundles.Where(each => !CheckAssetBundleVersion(each)).DistinctBy(each => each.FileName).ToList();
        if (required.Count > 0)
        {
            var stopwatch = Stopwatch.StartNew();
            await Task.WhenAll(required.Select(each => UpdateAssetInternal(each.ResourcePath, null, cancelToken)));
            RequestSaveVersion();
            Trace(() => AssetReport.OfUpdate(assetPath, stopwatch.Elapsed, required));
            await Frame.Next();
        }
    }

    private async Task<T?> LoadStored<T>(
        AssetInfo info, string assetPath, BundleLoad<T> load, CancellationToken cancelToken)
        where T : class
    {
        var isFirst = loadingAssets.Add(info);
        Stopwatch stopwatch;
        T? result;
        try
        {
            // A load of the bundle takes its references even when it is cancelled.
            cancelToken.ThrowIfCancellationRequested();
            stopwatch = Stopwatch.StartNew();
            result = await load(info, assetPath, cancelToken);
        }
        finally
        {
            loadingAssets.Remove(info);
        }

        if (result is null)
        {
            return null;
        }

        await AwaitHook(loadAssetHandler?.OnLoadFinish(info, cancelToken), cancelToken);
        if (isFirst)
        {
            Trace(() => AssetReport.OfLoad(assetPath, stopwatch.Elapsed, info, LocalMode));
            onLoadAsset?.OnNext(info.ResourcePath!);
        }

        return result;
    }

    private void UnloadAssetInternal(string? resourcePath)
    {
        if (resourcePath.IsNullOrEmpty())
        {
            return;
        }

        if (assetInfoManifest is null)
        {
            Debug.LogError(NoManifestMessage);
        }

        switch (FindOrReport(resourcePath))
        {
            case { IsAssetBundle: true } info:
                Bundles.UnloadAsset(info.BundleName, unloadAllLoadedObjects: false, force: false);
                onUnloadAsset?.OnNext(resourcePath);
                break;
            case not null:
                Debug.LogErrorFormat("This file is not an assetBundle.\n{0}", resourcePath);
                break;
        }
    }

    private void UnloadAllAssetsInternal(bool unloadAllLoadedObjects)
    {
        if (onUnloadAsset is { } unloaded)
        {
            foreach (var (bundleName, _) in GetLoadedAssets())
            {
                unloaded.OnNext(bundleName);
            }
        }

        assetBundleManager?.UnloadAllAsset(unloadAllLoadedObjects);
    }
}
