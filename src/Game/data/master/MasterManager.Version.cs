using Extensions;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.Master;

// The version that each file was installed from. Pool threads read and clear entries, hence the lock on the table.
public sealed partial class MasterManager
{
    private const string VersionFileName = VersionFile.Name;

    private static readonly TimeSpan VersionSaveDelay = TimeSpan.FromSeconds(1);

    private OrderedDictionary<string, string> versions = null!;
    private IVersionFileHandler? versionFileHandler;
    private IDisposable? updateVersionDisposable;
    private bool versionSaveRunning;

    private string VersionFilePath => PathUtility.Combine(InstallDirectory, VersionFileName);

    /// <summary>Without a handler the file is plain text.</summary>
    public void SetVersionFileHandler(IVersionFileHandler? handler) => versionFileHandler = handler;

    /// <summary>Whether the table's file is installed, and at this version.</summary>
    public bool CheckVersion(IMaster master, string? version)
    {
        var fileName = GetFileName(master);
        return File.Exists(GetFilePath(master))
            && WithVersions(() => versions.TryGetValue(fileName, out var known) ? known : null) == version;
    }

    /// <summary>Records the version. A save follows within a second, with all that changes meanwhile.</summary>
    public void UpdateVersion(IMaster master, string version)
    {
        var fileName = GetFileName(master);
        lock (versions)
        {
            versions[fileName] = version;
            updateVersionDisposable ??= Observable.Timer(VersionSaveDelay).Subscribe(_ =>
            {
                WithVersions(() => updateVersionDisposable = null);
                SaveVersion().Forget();
            });
        }
    }

    public Task ClearVersion(IMaster master)
    {
        var fileName = GetFileName(master);
        WithVersions(() => versions.Remove(fileName));
        return SaveVersion();
    }

    /// <summary>Writes the file, unless it is being written already or would lie among the game's own files.</summary>
    public async Task SaveVersion()
    {
        if (IsInstalledWithGame || Interlocked.Exchange(ref versionSaveRunning, true))
        {
            return;
        }

        try
        {
            await Frame.RunInBackground(WriteVersionFile);
        }
        catch (Exception error)
        {
            Debug.LogException(error);
            RemoveVersionFile();
        }
        finally
        {
            Volatile.Write(ref versionSaveRunning, false);
        }
    }

    /// <summary>Reads the file. One that cannot be read is deleted, which only costs downloads.</summary>
    public async Task LoadVersion()
    {
        string? log = null;
        try
        {
            log = await Frame.RunInBackground(ReadVersionFile);
        }
        catch (Exception)
        {
            RemoveVersionFile();
        }

        if (log != null)
        {
            Trace(log);
        }
    }

    /// <summary>Forgets every version. A file that cannot be deleted is reported, and the call goes on.</summary>
    public void DeleteVersionFile()
    {
        ForgetVersions();
        DiscardVersionFile();
    }

    protected override void OnDispose() => updateVersionDisposable?.Dispose();

    public void InitializeVersion()
    {
        versions = [];
        SetVersionFileHandler(new DefaultVersionFileHandler());
    }

    private void WriteVersionFile()
    {
        var bytes = WithVersions(() => VersionFile.Format(versions));
        AtomicFile.Replace(VersionFilePath, versionFileHandler?.Encode(bytes) ?? bytes);
    }

    /// <summary>The log line of a file that was read; none when there is no file.</summary>
    private async Task<string?> ReadVersionFile()
    {
        var stopwatch = Stopwatch.StartNew();
        ForgetVersions();
        if (!File.Exists(VersionFilePath))
        {
            return null;
        }

        byte[] bytes;
        await using (var stream = new FileStream(
            VersionFilePath, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true))
        {
            bytes = new byte[stream.Length];
            await stream.ReadExactlyAsync(bytes);
        }

        foreach (var (fileName, version) in VersionFile.Parse(versionFileHandler?.Decode(bytes) ?? bytes))
        {
            WithVersions(() => versions[fileName] = version);
        }

        return $"LoadVersion: ({stopwatch.Elapsed.TotalMilliseconds:F2}ms)";
    }

    private void DiscardVersionFile() => VersionFile.Discard(VersionFilePath);

    private void RemoveVersionFile()
    {
        if (File.Exists(VersionFilePath))
        {
            File.Delete(VersionFilePath);
        }
    }

    private void ForgetVersions()
    {
        lock (versions)
        {
            versions.Clear();
        }
    }

    private T WithVersions<T>(Func<T> access)
    {
        lock (versions)
        {
            return access();
        }
    }
}
