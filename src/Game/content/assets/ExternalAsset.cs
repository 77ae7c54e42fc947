/*
 * Sets up the bundle manager and the plain file manager and passes settings, paths and events
 * between them and the rest of the game. Initialize comes first: it creates the version table and
 * both managers, joins their time-out and error streams to the handlers here, and picks the
 * default install directory. The setters for local mode, address, file handler and download counts
 * go straight to the managers, so they fail before that. SetInstallDirectory alone touches no
 * manager, and the version checks read the directory that it stores.
 */
using Extensions;
using Modules.AssetBundles;
using Modules.Devkit.Console;
using Modules.Performance;

namespace Modules.ExternalAssets;

/// <summary>Locates, downloads and loads the downloadable assets, by resource path.</summary>
public sealed partial class ExternalAsset : Singleton<ExternalAsset>
{
    /// <summary>
    /// The bundle manager starts a transfer while at most this many run, so with 8 a ninth can
    /// still start and a tenth waits.
    /// </summary>
    public const uint AssetBundleDefaultInstallerCount = 8;
    public const uint FileAssetDefaultInstallerCount = 8;
    public const string ConsoleEventName = "ExternalAsset";
    public const string ContentsFolderName = "Contents";
    public const string ShareGroupName = "Share";
    public const string ShareGroupPrefix = "Share:";

    public static readonly Color ConsoleEventColor = new(0.8f, 1, 0.1f);

    private AssetBundleManager? assetBundleManager;
    private string externalAssetDirectory = null!;
    /// <summary>
    /// Stays null until OnTimeOutAsObservable is first called, and OnTimeout takes that null as the
    /// sign to log instead.
    /// </summary>
    private Subject<AssetInfo>? onTimeOut;
    private Subject<Exception>? onError;
    private bool initialized;
    private FileAssetManager? fileAssetManager;
    private string shareAssetDirectory = null!;

    private ExternalAsset()
    {
    }

    public static bool Initialized => Instance.initialized;

    /// <summary>Nothing is downloaded or swept, and nothing counts as outdated. Set it before initialising.</summary>
    public bool SimulateMode { get; set; }

    /// <summary>Bundles come from a copy that ships with the game. See <see cref="SetLocalMode"/>.</summary>
    public bool LocalMode { get; set; }

    /// <summary>None until <see cref="Initialize"/> or <see cref="SetInstallDirectory"/> gives it.</summary>
    public string? InstallDirectory { get; set; }

    public bool LogEnable { get; set; } = true;

    private bool IsDownloading => !LocalMode && !SimulateMode;

    /// <summary>
    /// Null before Initialize in spite of the type, so a member that uses it earlier throws.
    /// </summary>
    private AssetBundleManager Bundles => assetBundleManager!;

    private FileAssetManager Files => fileAssetManager!;

    /// <summary>
    /// The match is exact in case: "Share:ui/a.png" has the prefix, "share:ui/a.png" has not.
    /// </summary>
    public static bool HasSharePrefix(string resourcePath) =>
        resourcePath.StartsWith(ShareGroupPrefix, StringComparison.Ordinal);

    /// <summary>
    /// "Share:ui/a.png" becomes "ui/a.png"; a path without the prefix comes back as it is.
    /// </summary>
    public static string ConvertToShareResourcePath(string resourcePath) =>
        HasSharePrefix(resourcePath) ? resourcePath[ShareGroupPrefix.Length..] : resourcePath;

    /// <summary>The path of the asset inside its bundle; none for an asset without a resource path.</summary>
    public static string? GetAssetPathFromAssetInfo(string externalDirectory, string shareDirectory, AssetInfo info) =>
        info.ResourcePath is { Length: > 0 } path
            ? PathUtility.Combine(
                HasSharePrefix(path) ? shareDirectory : externalDirectory, ConvertToShareResourcePath(path))
            : null;

    /// <summary>Takes the folders that the paths inside bundles begin with. Only the first call counts.</summary>
    public void Initialize(string externalAssetDirectory, string shareAssetDirectory)
    {
        if (initialized)
        {
            return;
        }

        this.externalAssetDirectory = externalAssetDirectory;
        this.shareAssetDirectory = shareAssetDirectory;
        cancelSource = new CancellationTokenSource();
        updateAssetCallLimiter = new FunctionFrameLimiter(UpdatesStartedPerFrame);
        // The table has to exist before a hash is recorded, because the lock is taken on the table
        // itself.
        InitializeVersionCheck();

        assetBundleManager = AssetBundleManager.CreateInstance();
        // The mode is handed over as a value, here and to the file manager below, so a later
        // change of SimulateMode would reach this class but not the managers.
        assetBundleManager.Initialize(SimulateMode);
        assetBundleManager.SetMaxDownloadCount(AssetBundleDefaultInstallerCount);
        // Gives the bundle manager access to the version table, so that in local mode it can tell
        // which shipped bundles still have to be copied out.
        assetBundleManager.SetLocalModeVersionHandler(new AssetBundleLocalModeVersionHandler(this));
        assetBundleManager.OnTimeOutAsObservable().Subscribe(OnTimeout).AddTo(Disposable);
        assetBundleManager.OnErrorAsObservable().Subscribe(OnError).AddTo(Disposable);

        fileAssetManager = FileAssetManager.CreateInstance();
        fileAssetManager.Initialize(SimulateMode);
        fileAssetManager.SetMaxDownloadCount(FileAssetDefaultInstallerCount);
        fileAssetManager.OnTimeOutAsObservable().Subscribe(OnTimeout).AddTo(Disposable);
        fileAssetManager.OnErrorAsObservable().Subscribe(OnError).AddTo(Disposable);

        // Replaces any directory set before this call; a different one has to be set after
        // Initialize.
        SetInstallDirectory(Application.Folders.Persistent);
        // Set last, so if a step above throws, the next call runs the whole setup again.
        initialized = true;
    }

    /// <summary>
    /// "/data" gives "/data/Contents"; inside the streaming assets the platform name follows as one
    /// more folder. Stored hashes are neither loaded nor cleared here.
    /// </summary>
    public void SetInstallDirectory(string directory)
    {
        var contents = PathUtility.Combine(directory, ContentsFolderName);
        InstallDirectory = AndroidUtility.IsStreamingAssetsPath(contents)
            ? PathUtility.Combine(contents, PlatformUtility.GetPlatformName())
            : contents;
    }

    /// <summary>
    /// Setting the LocalMode property alone would change the paths that the version checks use, but
    /// leave both managers in their old mode.
    /// </summary>
    public void SetLocalMode(bool localMode)
    {
        LocalMode = localMode;
        Bundles.SetLocalMode(localMode);
        Files.SetLocalMode(localMode);
    }

    /// <summary>
    /// For bundles the version hash becomes a folder between the platform and the file name. A
    /// bundle transfer that has already built its address keeps it.
    /// </summary>
    public void SetUrl(string remoteUrl, string? versionHash)
    {
        Bundles.SetUrl(remoteUrl, versionHash);
        Files.SetUrl(remoteUrl, versionHash);
    }

    public void SetAssetBundleFileHandler(IAssetBundleFileHandler handler) => Bundles.SetFileHandler(handler);

    public void SetAssetBundleInstallerCount(uint count) => Bundles.SetMaxDownloadCount(count);

    public void SetFileAssetInstallerCount(uint count) => Files.SetMaxDownloadCount(count);

    public string? GetFilePath(AssetInfo info) => GetFilePath(InstallDirectory!, info);

    public string? GetFilePath(string directory, AssetInfo info) =>
        info.IsAssetBundle ? Bundles.GetFilePath(directory, info) : PathUtility.Combine(directory, info.FileName);

    /// <summary>Until somebody asks for this stream, time-outs are logged.</summary>
    public Observable<AssetInfo> OnTimeOutAsObservable() => onTimeOut ??= new();

    /// <summary>Until somebody asks for this stream, failures are logged.</summary>
    public Observable<Exception> OnErrorAsObservable() => onError ??= new();

    /// <summary>
    /// What counts is whether the stream was ever asked for: once it exists nothing is logged here,
    /// even if its subscribers have all left.
    /// </summary>
    private void OnTimeout(AssetInfo info)
    {
        if (onTimeOut is null)
        {
            Debug.LogErrorFormat("Timeout {0}", info.ResourcePath);
        }

        onTimeOut?.OnNext(info);
    }

    private void OnError(Exception exception)
    {
        if (onError is null)
        {
            Debug.LogException(exception);
        }

        onError?.OnNext(exception);
    }

    /// <summary>
    /// Takes a function rather than a string, so the text is only built when logging is on.
    /// </summary>
    private void Trace(Func<string> describe)
    {
        if (LogEnable && EngineConsole.Enable)
        {
            EngineConsole.Event(ConsoleEventName, ConsoleEventColor, describe());
        }
    }
}
