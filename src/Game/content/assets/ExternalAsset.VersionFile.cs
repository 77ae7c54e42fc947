using Extensions;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.ExternalAssets;

public sealed partial class ExternalAsset
{
    public const string VersionFileName = VersionFile.Name;
    public const char VersionSeparator = VersionFile.Separator;

    private const int SaveWindowTicks = 5;

    private static readonly TimeSpan SaveInterval = TimeSpan.FromSeconds(1);

    private IVersionFileHandler? versionFileHandler;
    private IDisposable? saveVersionDisposable;
    private bool saveVersionRunning;
    private string requestSaveVersionIdentifier = "";
    private string saveVersionIdentifier = "";

    private string VersionFilePath => PathUtility.Combine(InstallDirectory, VersionFileName);

    /// <summary>Without a handler the file is plain text.</summary>
    public void SetVersionFileHandler(IVersionFileHandler? handler) => versionFileHandler = handler;

    /// <summary>A save follows within a second, so a burst of downloads costs one write a second.</summary>
    public void RequestSaveVersion()
    {
        if (SimulateMode)
        {
            return;
        }

        requestSaveVersionIdentifier = Guid.NewGuid().ToString();
        saveVersionDisposable ??= Observable.Interval(SaveInterval)
            .Take(SaveWindowTicks)
            .Subscribe(_ => SaveIfRequested(), _ => saveVersionDisposable = null);
    }

    /// <summary>Writes the file now. If that fails there is no file, and the table waits for the next save.</summary>
    public async Task SaveVersion()
    {
        if (InstallDirectory.IsNullOrEmpty())
        {
            return;
        }

        var path = ToLocalCopy(VersionFilePath);
        Directory.CreateDirectory(InstallDirectory);
        await WaitForVersionFile();
        await WithVersionFile(path, exception => Debug.LogException(exception), () =>
        {
            // The table as it is when the save begins; what changes while it writes waits for the next save.
            var copy = WithVersions(() => versions!.ToArray());
            return () =>
            {
                var bytes = VersionFile.Format(copy);
                File.WriteAllBytes(path, versionFileHandler?.Encode(bytes) ?? bytes);
            };
        });
    }

    /// <summary>
    /// Replaces the table, unsaved changes included. The table is emptied before the file is read, so meanwhile every
    /// file counts as outdated, and what is recorded meanwhile stays unless the file names it too. A file that cannot
    /// be read is deleted, and what was read of it stays.
    /// </summary>
    public async Task LoadVersion()
    {
        if (SimulateMode)
        {
            return;
        }

        CloseSaveWindow();
        await WaitForVersionFile();
        var path = ToLocalCopy(VersionFilePath);
        string? log = null;
        await WithVersionFile(path, _ => { }, () => () =>
        {
            var stopwatch = Stopwatch.StartNew();
            ClearVersions();
            if (!File.Exists(path))
            {
                return;
            }

            var bytes = File.ReadAllBytes(path);
            foreach (var (fileName, hash) in VersionFile.Parse(versionFileHandler?.Decode(bytes) ?? bytes))
            {
                WithVersions(() => versions![fileName] = hash);
            }

            log = $"LoadVersion: ({stopwatch.Elapsed.TotalMilliseconds:F2}ms)";
        });
        if (log is not null)
        {
            Trace(() => log);
        }
    }

    public void ClearVersion()
    {
        if (!SimulateMode)
        {
            ClearVersions();
            VersionFile.Discard(VersionFilePath);
        }
    }

    protected override void OnDispose() => CloseSaveWindow();

    public void InitializeVersionCheck()
    {
        versions = [];
        SetVersionFileHandler(new DefaultVersionFileHandler());
        saveVersionRunning = false;
        filePathTemporaryCache = null;
    }

    private void SaveIfRequested()
    {
        if (saveVersionIdentifier != requestSaveVersionIdentifier)
        {
            saveVersionIdentifier = requestSaveVersionIdentifier;
            SaveVersion().Forget();
        }
    }

    private void CloseSaveWindow()
    {
        saveVersionDisposable?.Dispose();
        saveVersionDisposable = null;
    }

    private void ClearVersions()
    {
        lock (versions!)
        {
            versions.Clear();
        }
    }

    private async Task WaitForVersionFile()
    {
        while (saveVersionRunning)
        {
            await Frame.Next();
        }
    }

    /// <summary>
    /// Runs a read or write once <see cref="WaitForVersionFile"/> has seen none running: <paramref name="begin"/> on
    /// this thread, and the access that it returns on a pool thread. One that fails costs the file.
    /// </summary>
    private async Task WithVersionFile(string path, Action<Exception> onFailure, Func<Action> begin)
    {
        saveVersionRunning = true;
        try
        {
            await Frame.RunInBackground(begin());
        }
        catch (Exception exception)
        {
            onFailure(exception);
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        finally
        {
            saveVersionRunning = false;
        }
    }
}
