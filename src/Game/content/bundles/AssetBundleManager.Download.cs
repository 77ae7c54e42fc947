using System.Text;
using Extensions;
using Modules.ExternalAssets;
using Modules.Net;
using Modules.Net.WebDownload;
using Modules.Net.WebRequest;

namespace Modules.AssetBundles;

public sealed partial class AssetBundleManager
{
    private uint maxDownloadCount;
    private string? remoteUrl;
    private string? versionHash;
    private StringBuilder urlBuilder = null!;
    private HashSet<string> downloadRunning = null!;

    // A task gives false when its download was cancelled.
    private Dictionary<string, Task<bool>> downloadTasks = null!;

    /// <summary>A transfer starts while at most this many run, so one more than this can run at once.</summary>
    public void SetMaxDownloadCount(uint count) => maxDownloadCount = count;

    public void SetUrl(string remoteUrl, string? versionHash) =>
        (this.remoteUrl, this.versionHash) = (remoteUrl, versionHash);

    /// <summary>Forgets the running downloads, which go on.</summary>
    public void ClearDownloadQueue()
    {
        downloadRunning.Clear();
        downloadTasks.Clear();
    }

    public Task UpdateAssetInfoManifest(string installPath, CancellationToken cancelToken) =>
        cancelToken.IsCancellationRequested
            ? Task.CompletedTask
            : UpdateAssetBundle(installPath, AssetInfoManifest.GetManifestAssetInfo(), null, cancelToken);

    /// <summary>Downloads the bundle's file, or joins its download. Cancellation ends it without an error.</summary>
    public async Task UpdateAssetBundle(
        string installPath,
        AssetInfo assetInfo,
        IProgress<DownloadProgressInfo>? progress,
        CancellationToken cancelToken)
    {
        if (IsSimulateMode || IsLocalMode)
        {
            return;
        }

        // Even with a cancelled token the download looks the bundle up and lets go of it before it ends.
        var name = assetInfo.AssetBundle!.AssetBundleName;
        bool isDone;
        do
        {
            var shared = downloadTasks.GetValueOrDefault(name)
                ?? Share(name, () => DownloadAssetBundle(installPath, assetInfo, progress, cancelToken));

            // A download that another caller has cancelled brought no file: look again in the next frame, so that a
            // caller never turns on the spot.
            isDone = await shared;
            if (!isDone && !cancelToken.IsCancellationRequested)
            {
                await Frame.Next();
            }
        }
        while (!isDone && !cancelToken.IsCancellationRequested);
    }

    private async Task<bool> Share(string name, Func<Task> download)
    {
        var outcome = new TaskCompletionSource<bool>();
        downloadTasks[name] = outcome.Task;
        var transfer = download();
        await Task.WhenAny(transfer);

        // After ClearDownloadQueue the name may belong to a newer download, which keeps its place; with none, this
        // one gives its place back.
        var current = downloadTasks.GetValueOrDefault(name);
        if (current == outcome.Task)
        {
            downloadTasks.Remove(name);
        }

        if (current is null || current == outcome.Task)
        {
            downloadRunning.Remove(name);
        }

        if (transfer.Exception?.InnerException is { } failure)
        {
            // The outcome is read again after each pause; nothing is downloaded again, so every read fails alike.
            for (var read = 1; read < RetryCount; read++)
            {
                await Frame.DelayUnscaled(RetryDelaySeconds);
            }

            OnError(failure);
            outcome.SetException(failure);
        }
        else
        {
            outcome.SetResult(!transfer.IsCanceled);
        }

        return await outcome.Task;
    }

    private async Task DownloadAssetBundle(
        string installPath,
        AssetInfo assetInfo,
        IProgress<DownloadProgressInfo>? progress,
        CancellationToken cancelToken)
    {
        var name = assetInfo.AssetBundle!.AssetBundleName;
        FirstAssetInfoOf(name);
        if (loadedAssetBundles.ContainsKey(name))
        {
            UnloadAsset(name, unloadAllLoadedObjects: true, force: false);
        }

        while (!cancelToken.IsCancellationRequested && downloadRunning.Count > maxDownloadCount)
        {
            await Frame.Next();
        }

        cancelToken.ThrowIfCancellationRequested();
        await NetworkConnection.WaitNetworkReachable(cancelToken);
        cancelToken.ThrowIfCancellationRequested();
        downloadRunning.Add(name);

        using var abandon = CancellationTokenSource.CreateLinkedTokenSource(cancelToken);
        var arriving = new TransferWatch(DownloadProgressInfo.Relay(assetInfo, progress));
        var transfer = FileDownload(installPath, assetInfo, arriving, abandon.Token);
        for (var watch = 1; !await EndsWithin(transfer, DownloadTimeout); watch++)
        {
            // On a slow line a large file takes longer than a watch: only a watch in which none of it came counts.
            if (arriving.Moved())
            {
                watch--;
                continue;
            }

            var timeout = new TimeoutException($"The download of {name} is taking too long.");
            OnTimeout(assetInfo, timeout);
            if (watch == RetryCount)
            {
                abandon.Cancel();
                throw timeout;
            }

            await Frame.DelayUnscaled(RetryDelaySeconds);
        }

        await transfer;
    }

    private async Task FileDownload(
        string installPath,
        AssetInfo assetInfo,
        IProgress<float> progress,
        CancellationToken cancelToken)
    {
        if (GetFilePath(installPath, assetInfo) is not { } filePath)
        {
            return;
        }

        InstallFolder.RequireInside(installPath, filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        var url = BuildDownloadUrl(assetInfo);
        using var request = new DownloadRequest();
        request.Initialize(url, filePath);
        request.TimeOutSeconds = (int)DownloadTimeout.TotalSeconds;
        try
        {
            await request.Download(progress, cancelToken);
        }
        catch (EngineWebRequestErrorException failure)
        {
            cancelToken.ThrowIfCancellationRequested();
            var (code, text) = ((int)failure.StatusCode, failure.RawErrorMessage);
            throw new Exception($"File download error\nURL:{url}\nResponseCode:{code}\n\n{text}\n");
        }
    }

    private string BuildDownloadUrl(AssetInfo assetInfo)
    {
        urlBuilder.Clear();
        urlBuilder.Append(
            PathUtility.Combine(remoteUrl, PlatformUtility.GetPlatformTypeName(), versionHash, assetInfo.FileName));
        urlBuilder.Append(PackageExtension);
        if (!assetInfo.Hash.IsNullOrEmpty())
        {
            urlBuilder.Append("?v=").Append(assetInfo.Hash);
        }

        return urlBuilder.ToString();
    }
}
