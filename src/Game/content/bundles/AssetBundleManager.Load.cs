using Extensions;
using Modules.ExternalAssets;

namespace Modules.AssetBundles;

public sealed partial class AssetBundleManager
{
    private Dictionary<string, SharedRun<Bundle?>> loadQueueing = null!;

    /// <summary>Null when the asset cannot be had, which is logged. The call never fails.</summary>
    /// <param name="autoUnload">Gives back the references that the load takes.</param>
    public Task<T?> LoadAsset<T>(
        string installPath,
        AssetInfo assetInfo,
        string assetPath,
        bool autoUnload,
        CancellationToken cancelToken)
        where T : class, IAsset<T> =>
        LoadAsset(installPath, assetInfo, assetPath, autoUnload, bundle => bundle.Load<T>(assetPath), cancelToken);

    /// <summary>As <see cref="LoadAsset{T}"/>, whatever the asset's type.</summary>
    public Task<IAsset?> LoadAsset(
        string installPath,
        AssetInfo assetInfo,
        string assetPath,
        bool autoUnload,
        CancellationToken cancelToken) =>
        LoadAsset(installPath, assetInfo, assetPath, autoUnload, bundle => bundle.Load(assetPath), cancelToken);

    private async Task<T?> LoadAsset<T>(
        string installPath,
        AssetInfo assetInfo,
        string assetPath,
        bool autoUnload,
        Func<Bundle, T?> read,
        CancellationToken cancelToken)
        where T : class
    {
        try
        {
            var name = assetInfo.BundleName.ToLowerInvariant();
            var bundle = await LoadCounted(installPath, name, cancelToken);

            // Taken as soon as it is read: handed over a frame later, a foe's picture can land in the middle of a
            // return to the title, whose battle its view then brings back. A cancellation ends the wait at once; the
            // read itself runs on to its end.
            var asset = bundle is null
                ? null
                : await Frame.RunInBackground(() => read(bundle)).WaitAsync(cancelToken);
            if (asset is null)
            {
                Debug.LogErrorFormat(
                    "[AssetBundle Load Error]\nAssetBundleName = {0}\nAssetPath = {1}\n", name, assetPath);
            }

            if (autoUnload)
            {
                UnloadAsset(name, unloadAllLoadedObjects: false, force: false);
            }

            return asset;
        }
        catch (Exception exception)
        {
            // A failed load keeps the references that it took. A cancellation is logged as well: the service
            // above ends it quietly.
            Debug.LogException(exception);
            return null;
        }
    }

    /// <summary>
    /// Takes a reference on the asset's bundle and its dependencies, even if it then gives null. Every error is
    /// logged, a cancellation too.
    /// </summary>
    public async Task<Bundle?> LoadBundle(
        string installPath, AssetInfo assetInfo, CancellationToken cancelToken)
    {
        try
        {
            return await LoadCounted(installPath, assetInfo.BundleName.ToLowerInvariant(), cancelToken);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return null;
        }
    }

    private Task<Bundle?> LoadCounted(string installPath, string name, CancellationToken cancelToken)
    {
        foreach (var needed in GetAllDependencies(name)!.Append(name))
        {
            IncrementReferenceCount(needed);
        }

        return LoadAssetBundleWithDependencies(installPath, name, started: [], cancelToken);
    }

    private async Task<Bundle?> LoadAssetBundleWithDependencies(
        string installPath, string name, HashSet<string> started, CancellationToken cancelToken)
    {
        if (!loadedAssetBundles.ContainsKey(name))
        {
            await Task.WhenAll(GetAllDependencies(name)!
                .Where(started.Add)
                .Select(dependency => LoadAssetBundleWithDependencies(installPath, dependency, started, cancelToken)));
        }

        return loadedAssetBundles.GetValueOrDefault(name) ?? await GetLoadTask(installPath, name).Join(cancelToken);
    }

    private SharedRun<Bundle?> GetLoadTask(string installPath, string name)
    {
        if (loadQueueing.GetValueOrDefault(name) is { IsAbandoned: false } running)
        {
            return running;
        }

        var info = FirstAssetInfoOf(name);
        SharedRun<Bundle?>? run = null;
        return loadQueueing[name] = run = new(async cancelToken =>
        {
            try
            {
                return await LoadWithRetries(installPath, info, cancelToken);
            }
            catch (Exception exception)
            {
                OnError(exception);
                throw;
            }
            finally
            {
                if (loadQueueing.GetValueOrDefault(name) == run)
                {
                    loadQueueing.Remove(name);
                }
            }
        });
    }

    private async Task<Bundle?> LoadWithRetries(string installPath, AssetInfo info, CancellationToken cancelToken)
    {
        var (timeouts, emptyFiles) = (0, 0);
        while (true)
        {
            try
            {
                return await LoadInTime(installPath, info, cancelToken);
            }
            catch (TimeoutException) when (++timeouts < RetryCount)
            {
                await Frame.DelayUnscaled(RetryDelaySeconds, cancelToken);
            }
            catch (FileLoadException) when (++emptyFiles < RetryCount)
            {
                await Frame.DelayUnscaled(RetryDelaySeconds, cancelToken);
            }
            catch (FileLoadException empty)
            {
                // Its version is recorded, so it would never be downloaded again.
                DeleteUnloadable(empty.FileName!);
                throw;
            }
        }
    }

    private async Task<Bundle?> LoadInTime(string installPath, AssetInfo info, CancellationToken cancelToken)
    {
        using var attempt = CancellationTokenSource.CreateLinkedTokenSource(cancelToken);
        var load = LoadAssetBundle(installPath, info, attempt.Token);
        if (await EndsWithin(load, LoadTimeout))
        {
            return await load;
        }

        attempt.Cancel();
        throw new TimeoutException($"The load of {info.BundleName} took too long.");
    }
}
