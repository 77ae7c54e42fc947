using System.Diagnostics.CodeAnalysis;
using Extensions;
using MessagePack;
using Modules.Devkit.Console;

namespace Modules.Master;

/// <summary>Keeps the registered tables, installs their files and loads them.</summary>
public sealed partial class MasterManager : Singleton<MasterManager>
{
    public const string ConsoleEventName = "Master";
    public const string FolderName = "Master";
    public const string MasterFileExtension = ".master";
    public const string MasterSuffix = "Master";

    public static readonly Color ConsoleEventColor = new(0.45f, 0.45f, 0.85f);

    private readonly List<IMaster> masters = [];
    private readonly Dictionary<Type, string> masterFileNames = [];
    private volatile MessagePackSerializerOptions? serializerOptions;
    private bool lz4Compression = true;
    private CancellationTokenSource cancelSource = new();
    private Subject<Unit>? onUpdateMaster;
    private Subject<Unit>? onLoadFinish;
    private Subject<Exception>? onError;

    private MasterManager()
    {
        InitializeVersion();
        SetInstallDirectory(EnginePathUtility.PersistentDataPath);
    }

    /// <summary>In the order of registration.</summary>
    public IReadOnlyList<IMaster> Masters => masters;

    public string? DownloadUrl { get; private set; }

    public string InstallDirectory { get; private set; } = null!;

    public AesCryptoKey? CryptoKey { get; private set; }

    public bool Lz4Compression
    {
        get => lz4Compression;
        set
        {
            lz4Compression = value;
            serializerOptions = null;
        }
    }

    private bool IsInstalledWithGame => AndroidUtility.IsStreamingAssetsPath(InstallDirectory);

    public static string DeleteMasterSuffix(string name) =>
        name.EndsWith(MasterSuffix, StringComparison.Ordinal) ? name[..^MasterSuffix.Length] : name;

    public void SetDownloadUrl(string downloadUrl) => DownloadUrl = downloadUrl;

    /// <summary>Set it before anything asks for a file name: names are encrypted with it, and kept.</summary>
    public void SetCryptoKey(AesCryptoKey? cryptoKey) => CryptoKey = cryptoKey;

    public void SetInstallDirectory(string directory) => InstallDirectory = PathUtility.Combine(directory, FolderName);

    public void Register(IMaster master)
    {
        if (!masters.Contains(master))
        {
            masters.Add(master);
        }
    }

    public void Remove(IMaster master) => masters.Remove(master);

    public string GetMasterFileName<T>()
        where T : IMaster => GetMasterFileName(typeof(T));

    /// <summary>None for no type.</summary>
    [return: NotNullIfNotNull(nameof(masterType))]
    public string? GetMasterFileName(Type? masterType)
    {
        if (masterType is null)
        {
            return null;
        }

        lock (masterFileNames)
        {
            if (masterFileNames.TryGetValue(masterType, out var known))
            {
                return known;
            }
        }

        var fileName = MasterFileFormat.GetFileName(masterType, CryptoKey);
        lock (masterFileNames)
        {
            masterFileNames.TryAdd(masterType, fileName);
        }

        return fileName;
    }

    public string GetFilePath(IMaster master) => PathUtility.Combine(InstallDirectory, GetFileName(master));

    public MessagePackSerializerOptions GetSerializerOptions() =>
        serializerOptions ??= MasterFileFormat.CreateSerializerOptions(lz4Compression);

    /// <summary>Cancels the updates and loads that are running, and no later one.</summary>
    public void CancelAll()
    {
        cancelSource.Cancel();
        cancelSource = new CancellationTokenSource();
    }

    /// <summary>Uninstalls every file. The records in memory stay.</summary>
    public void ClearMasterCache()
    {
        if (InstallDirectory.IsNullOrEmpty())
        {
            return;
        }

        DeleteVersionFile();
        if (!IsInstalledWithGame)
        {
            DirectoryUtility.Clean(InstallDirectory);
        }

        Reference.Clear();
        Trace("Clear MasterVersion");
    }

    /// <summary>Deletes every registered table.</summary>
    public void Clear()
    {
        Reference.Clear();
        foreach (var master in masters.ToArray())
        {
            master.Delete();
        }

        masters.Clear();
    }

    /// <summary>Why an update or a load failed. Until this has been asked for, the reason goes to the log.</summary>
    public Observable<Exception> OnErrorAsObservable() => onError ??= new();

    private static void Trace(string message) =>
        EngineConsole.Event(ConsoleEventName, ConsoleEventColor, message, LogType.Log);

    private static void TraceReport(string title, TimeSpan elapsed, IEnumerable<string> lines) => LogUtility.ChunkLog(
        string.Join('\n', lines), $"{title} : ({elapsed.TotalMilliseconds:F1}ms)", piece => Trace(piece));

    private string GetFileName(IMaster master) => GetMasterFileName(master.GetType());

    private string DescribeFailure(string step, IMaster master) =>
        $"{step} master failed.\nClass : {master.GetType().FullName}\nFile : {GetFileName(master)}";

    private CancellationTokenSource LinkWithCancelAll(CancellationToken cancelToken) =>
        CancellationTokenSource.CreateLinkedTokenSource(cancelToken, cancelSource.Token);

    private void RaiseError(Exception error)
    {
        if (onError != null)
        {
            onError.OnNext(error);
        }
        else
        {
            Debug.LogException(error);
        }
    }
}
