using Extensions;
using Modules.Performance;

namespace Modules.ExternalAssets;

public sealed partial class ExternalAsset
{
    private const int UpdatesStartedPerFrame = 150;

    private readonly HashSet<string> updateQueueing = [];
    private CancellationTokenSource? cancelSource;
    private FunctionFrameLimiter updateAssetCallLimiter = null!;
    private IUpdateAssetHandler? updateAssetHandler;
    private Subject<string>? onUpdateAsset;

    /// <summary>Downloads the asset's file if it is outdated. A failure goes to the error stream.</summary>
    public static Task UpdateAsset(
        string? resourcePath,
        IProgress<DownloadProgressInfo>? progress,
        CancellationToken cancelToken) =>
        Instance.UpdateAssetInternal(resourcePath, progress, cancelToken);

    public void SetUpdateAssetHandler(IUpdateAssetHandler? handler) => updateAssetHandler = handler;

    /// <summary>Sends the resource path of each asset that was updated.</summary>
    public Observable<string> OnUpdateAssetAsObservable() => onUpdateAsset ??= new();

    /// <summary>Ends every running update and load, quietly.</summary>
    public void ClearDownloadQueue()
    {
        cancelSource?.Cancel();
        cancelSource?.Dispose();
        cancelSource = new CancellationTokenSource();
        Bundles.ClearDownloadQueue();
        Files.ClearDownloadQueue();
    }

    private async Task UpdateAssetInternal(
        string? resourcePath, IProgress<DownloadProgressInfo>? progress, CancellationToken cancelToken)
    {
        if (resourcePath.IsNullOrEmpty())
        {
            return;
        }

        string[] queued = [];
        try
        {
            var info = GetAssetInfo(resourcePath) ?? throw new AssetInfoNotFoundException(resourcePath);
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancelToken, cancelSource!.Token);

            // The waits are not cancelled: a cancelled update sees it at its next look.
            linked.Token.ThrowIfCancellationRequested();
            while (updateQueueing.Contains(resourcePath))
            {
                linked.Token.ThrowIfCancellationRequested();
                await Frame.Next();
            }

            queued = info.IsAssetBundle
                ? [.. GetUpdateAssetBundleDependenciesResourcePaths(info), resourcePath]
                : [resourcePath];
            updateQueueing.UnionWith(queued);
            await updateAssetCallLimiter.Wait(1);
            linked.Token.ThrowIfCancellationRequested();
            if (IsRequireUpdate(info))
            {
                await UpdateOutdated(resourcePath, info, progress, linked.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Cancellation is not a failure.
        }
        catch (Exception exception)
        {
            OnError(exception);
        }
        finally
        {
            updateQueueing.ExceptWith(queued);
        }
    }

    private async Task UpdateOutdated(
        string resourcePath, AssetInfo info, IProgress<DownloadProgressInfo>? progress, CancellationToken cancelToken)
    {
        if (IsDownloading)
        {
            // An interrupted download must count as outdated the next time.
            RemoveVersion(resourcePath);
        }

        await (updateAssetHandler?.OnUpdateRequest(info, cancelToken) ?? Task.CompletedTask);
        cancelToken.ThrowIfCancellationRequested();
        if (IsDownloading)
        {
            await (info.IsAssetBundle
                ? UpdateAssetBundle(info, progress, cancelToken)
                : UpdateFileAsset(info, progress, cancelToken));
            cancelToken.ThrowIfCancellationRequested();
            UpdateVersion(resourcePath);
        }

        await (updateAssetHandler?.OnUpdateFinish(info, cancelToken) ?? Task.CompletedTask);
        cancelToken.ThrowIfCancellationRequested();
        onUpdateAsset?.OnNext(resourcePath);
    }

    private Task UpdateAssetBundle(
        AssetInfo info, IProgress<DownloadProgressInfo>? progress, CancellationToken cancelToken)
    {
        if (cancelToken.IsCancellationRequested || info.AssetBundle is null)
        {
            return Task.CompletedTask;
        }

        var dependencies = FirstInfosOf(Bundles.GetAllDependencies(info.BundleName)!)
            .Where(dependency => !IsQueued(dependency) && IsRequireUpdate(dependency))
            .ToList();
        return Task.WhenAll(
        [
            .. dependencies.Select(dependency => UpdateAssetInternal(dependency.ResourcePath, progress, cancelToken)),
            Bundles.UpdateAssetBundle(InstallDirectory!, info, progress, cancelToken),
        ]);
    }

    private Task UpdateFileAsset(
        AssetInfo info, IProgress<DownloadProgressInfo>? progress, CancellationToken cancelToken) =>
        cancelToken.IsCancellationRequested
            ? Task.CompletedTask
            : Files.UpdateFileAsset(InstallDirectory!, info, progress, cancelToken);

    private string[] GetUpdateAssetBundleDependenciesResourcePaths(AssetInfo info) =>
        info.AssetBundle is null
            ? []
            :
            [
                .. Bundles.GetAllDependencies(info.BundleName)!
                    .SelectMany(InfosOfBundle, (_, dependency) => dependency.ResourcePath!)
                    .Distinct(),
            ];

    private bool IsQueued(AssetInfo info) => updateQueueing.Contains(info.ResourcePath!);
}
