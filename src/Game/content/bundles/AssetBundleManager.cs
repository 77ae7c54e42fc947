using Extensions;
using Modules.ExternalAssets;

namespace Modules.AssetBundles;

/// <summary>Downloads bundle files, loads assets from them, and counts who still needs each loaded bundle.</summary>
public sealed partial class AssetBundleManager : Singleton<AssetBundleManager>
{
    public const string PackageExtension = ".package";

    private IAssetBundleFileHandler fileHandler = null!;
    private ILocalModeVersionHandler? localModeVersionHandler;
    private Subject<AssetInfo>? onTimeOut;
    private Subject<Exception>? onError;
    private bool isInitialized;

    private AssetBundleManager()
    {
        DownloadTimeout = TimeSpan.FromSeconds(60);
        LoadTimeout = TimeSpan.FromSeconds(10);
        RetryCount = 5;
        RetryDelaySeconds = TimeSpan.FromSeconds(2);
        DeleteOnLoadError = true;
    }

    private TimeSpan DownloadTimeout { get; }

    private TimeSpan LoadTimeout { get; }

    private int RetryCount { get; }

    private TimeSpan RetryDelaySeconds { get; }

    public bool IsSimulateMode { get; private set; }

    public bool IsLocalMode { get; private set; }

    /// <summary>A file that does not load is deleted, so that the next load downloads it again.</summary>
    public bool DeleteOnLoadError { get; set; }

    public void Initialize(bool simulateMode)
    {
        if (!isInitialized)
        {
            urlBuilder = new();
            downloadRunning = [];
            downloadTasks = [];
            loadQueueing = [];
            loadedAssetBundles = [];
            assetBundleRefCount = [];
            assetInfosByAssetBundleName = [];
            assetBundleDependencies = new();
            fileHandler = new DefaultAssetBundleFileHandler();
            syncLoadFileCountLimiter = new(FrameSyncLoadFileNum);
            syncLoadFileSizeLimiter = new((ulong)FrameSyncLoadFileSize);
            SetLocalMode(false);
            SetSimulateMode(simulateMode);
            AddManifestAssetInfo();
            isInitialized = true;
        }
    }

    public void SetSimulateMode(bool simulateMode) => IsSimulateMode = simulateMode && EngineUtility.IsEditor;

    public void SetLocalMode(bool localMode) => IsLocalMode = localMode;

    public void SetFileHandler(IAssetBundleFileHandler handler) => fileHandler = handler;

    public void SetLocalModeVersionHandler(ILocalModeVersionHandler handler) => localModeVersionHandler = handler;

    /// <summary>Null for an asset without a file name.</summary>
    public string? GetFilePath(string installPath, AssetInfo? assetInfo) => assetInfo is { FileName.Length: > 0 }
        ? PathUtility.WithSlashes(Path.ChangeExtension(Path.Combine(installPath, assetInfo.FileName), PackageExtension))
        : null;

    /// <summary>Sends whenever a download has gone on for another minute.</summary>
    public Observable<AssetInfo> OnTimeOutAsObservable() => onTimeOut ??= new();

    /// <summary>Sends once for each download or load that has failed.</summary>
    public Observable<Exception> OnErrorAsObservable() => onError ??= new();

    /// <summary>Waits for the task to end in any way, but no longer than that.</summary>
    private static async Task<bool> EndsWithin(Task task, TimeSpan limit)
    {
        using var ended = new CancellationTokenSource();
        await Task.WhenAny(task, Frame.DelayUnscaled(limit, ended.Token));
        ended.Cancel();
        return task.IsCompleted;
    }

    private void OnTimeout(AssetInfo assetInfo, Exception exception)
    {
        if (onTimeOut != null)
        {
            Debug.LogErrorFormat("[Timeout] {0}", exception);
            onTimeOut.OnNext(assetInfo);
        }
    }

    private void OnError(Exception exception)
    {
        if (onError != null && exception is not OperationCanceledException)
        {
            Debug.LogErrorFormat("[Error] {0}", exception);
            onError.OnNext(exception);
        }
    }
}
