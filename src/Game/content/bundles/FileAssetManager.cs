/*
 * Builds the address of a plain file asset, passes the transfer to one shared FileAssetDownLoader,
 * and relays its timeouts and errors to this class's own streams. Initialize has to run first,
 * because it creates the downloader and the table of running transfers that the other methods use;
 * SetUrl has to come before the first real download. In simulate or local mode UpdateFileAsset
 * returns without downloading.
 */
using Extensions;

namespace Modules.ExternalAssets;

/// <summary>Downloads the assets that are plain files rather than bundles.</summary>
public sealed class FileAssetManager : Singleton<FileAssetManager>
{
    private const int RetryCount = 3;
    private const float RetryDelaySeconds = 2;

    private string? remoteUrl;
    private string? versionHash;
    private bool simulateMode;
    private bool localMode;
    private FileAssetDownLoader downLoader = null!;
    /// <summary>
    /// Running transfers by their full URL. The downloader reports a timeout with the URL alone,
    /// and this table leads back to the asset.
    /// </summary>
    private Dictionary<string, AssetInfo> downloadQueueing = null!;
    private Subject<AssetInfo>? onTimeOut;
    private Subject<Exception>? onError;
    private bool isInitialized;

    private FileAssetManager()
    {
    }

    public void Initialize(bool simulateMode)
    {
        if (isInitialized)
        {
            return;
        }

        // Outside the editor the flag stays false, whatever the caller passes.
        this.simulateMode = simulateMode && EngineUtility.IsEditor;
        downloadQueueing = [];
        downLoader = new();
        downLoader.Initialize(RetryCount, RetryDelaySeconds);
        downLoader.OnTimeoutAsObservable().Subscribe(OnTimeout).AddTo(Disposable);
        downLoader.OnErrorAsObservable().Subscribe(OnError).AddTo(Disposable);
        isInitialized = true;
    }

    public void SetMaxDownloadCount(uint count) => downLoader.SetMaxDownloadCount(count);

    public void SetLocalMode(bool localMode) => this.localMode = localMode;

    public void SetUrl(string remoteUrl, string? versionHash) =>
        (this.remoteUrl, this.versionHash) = (remoteUrl, versionHash);

    /// <summary>
    /// A failed transfer shows only on the error stream. A call for a file that is under way does not wait for it.
    /// </summary>
    public async Task UpdateFileAsset(
        string installPath,
        AssetInfo assetInfo,
        IProgress<DownloadProgressInfo>? progress,
        CancellationToken cancelToken)
    {
        if (simulateMode || localMode)
        {
            return;
        }

        var url = BuildDownloadUrl(assetInfo);
        // The entry is made before the transfer starts, so that a timeout can find its asset, and
        // the finally below removes it however the transfer ends.
        if (!downloadQueueing.TryAdd(url, assetInfo))
        {
            return;
        }

        try
        {
            await downLoader.Download(installPath, assetInfo, url, progress, cancelToken);
        }
        finally
        {
            downloadQueueing.Remove(url);
        }
    }

    /// <summary>Forgets the running transfers, which go on.</summary>
    public void ClearDownloadQueue() => downloadQueueing.Clear();

    public Observable<AssetInfo> OnTimeOutAsObservable() => onTimeOut ??= new();

    public Observable<Exception> OnErrorAsObservable() => onError ??= new();

    /// <summary>
    /// The hash is part of the table's key too: the same file name with hash a1 and then b2 gives
    /// ?v=a1 and ?v=b2, which count as two separate transfers.
    /// </summary>
    private string BuildDownloadUrl(AssetInfo assetInfo) =>
        PathUtility.Combine(remoteUrl, PlatformUtility.GetPlatformTypeName(), versionHash, assetInfo.FileName)
        + $"?v={assetInfo.Hash}";

    private void OnTimeout(string url)
    {
        // Without a subscriber the timeout is not logged either, and a transfer that
        // ClearDownloadQueue has forgotten is no longer reported.
        if (onTimeOut != null && downloadQueueing.TryGetValue(url, out var assetInfo))
        {
            Debug.LogErrorFormat("[Download Timeout] \n{0}", url);
            onTimeOut.OnNext(assetInfo);
        }
    }

    private void OnError(Exception exception)
    {
        if (onError != null)
        {
            Debug.LogErrorFormat("[Download Error] \n{0}", exception);
            onError.OnNext(exception);
        }
    }
}
