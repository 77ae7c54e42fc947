/*
 * Takes a table through its life: Update fetches the file, Prepare does the work needed before
 * loading, Load reads the records and Setup builds what is derived from them. Each step catches
 * its errors and reports them through its result, so one broken table does not stop the others.
 * Load goes through LoadMasterFile, which reads, decrypts and deserializes the file before handing
 * the records to SetRecords. Derived tables supply the record key and the download, and can
 * override the hooks.
 */
using Extensions;
using MessagePack;
using Modules.Performance;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.Master;

public abstract partial class Master<TKey, TMaster, TMasterContainer, TMasterRecord>
{
    private string FilePath => MasterManager.Instance.GetFilePath(this);

    public virtual void Delete()
    {
        if (IsExist)
        {
            // Remove comes first because Instance throws once the value is null.
            MasterManager.Instance.Remove(Instance);
            instance.Value = null;
        }
    }

    public virtual async Task<MasterStepResult> Update(
        string masterVersion, FunctionFrameLimiter frameCallLimiter, CancellationToken cancelToken)
    {
        var stopwatch = Stopwatch.StartNew();
        var success = false;
        try
        {
            // Read inside the try, so that a failing lookup becomes a failed result instead of an
            // exception.
            var filePath = FilePath;
            await frameCallLimiter.Wait(1, cancelToken);
            // From here a failed download leaves no installed file, so old data cannot pass for
            // the new version.
            DeleteFile(filePath);
            // A download that reports success still fails the step when no file stands at the
            // expected path.
            success = await Download(masterVersion, cancelToken) && File.Exists(filePath);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            Debug.LogException(error);
        }

        return new(success, stopwatch.Elapsed.TotalMilliseconds);
    }

    public virtual async Task<MasterStepResult> Prepare(CancellationToken cancelToken)
    {
        // Declared outside the try so that the log can name the file; it stays empty if the path
        // lookup itself fails.
        var filePath = string.Empty;
        try
        {
            filePath = FilePath;
            var stopwatch = Stopwatch.StartNew();
            await PrepareLoad(filePath, cancelToken);
            return new(true, stopwatch.Elapsed.TotalMilliseconds);
        }
        catch (Exception error)
        {
            LogFailure(nameof(Prepare), filePath, error);
        }

        // Reached on failure only, cancellation included. With the version forgotten, the next
        // update fetches the file again.
        await MasterManager.Instance.ClearVersion(this);
        OnError();
        return default;
    }

    public virtual async Task<MasterStepResult> Load(
        AesCryptoKey? cryptoKey, bool cleanOnError, bool configureAwait, CancellationToken cancelToken)
    {
        var filePath = string.Empty;
        try
        {
            // Reload runs in the background and sets filePath, which the failure path below then
            // uses.
            var milliseconds = await Frame.RunInBackground(Reload, cancelToken).ConfigureAwait(configureAwait);
            // A load that finishes after cancellation still counts as failed.
            cancelToken.ThrowIfCancellationRequested();
            return new(true, milliseconds);
        }
        catch (Exception error)
        {
            LogFailure(nameof(Load), filePath, error);
        }

        // If the path was never found, filePath is empty and DeleteFile does nothing.
        if (cleanOnError)
        {
            // Forget the version first: it alone brings the file again, should the deletion fail.
            await MasterManager.Instance.ClearVersion(this);
            Log.Guard(() => DeleteFile(filePath));
        }

        OnError();
        return default;

        Task<double> Reload()
        {
            filePath = FilePath;
            // Drops derived data before the records change, so that lookups built on the old
            // records do not outlive them.
            Refresh();
            return LoadMasterFile(filePath, cryptoKey, cancelToken);
        }
    }

    /// <summary>
    /// A failure here is only logged and reported; unlike Load, it neither uninstalls the file nor
    /// calls OnError.
    /// </summary>
    public virtual MasterStepResult Setup()
    {
        var stopwatch = Stopwatch.StartNew();
        try
        {
            OnSetup();
            return new(true, stopwatch.Elapsed.TotalMilliseconds);
        }
        catch (Exception error)
        {
            Debug.LogException(error);
            return new(false, stopwatch.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>Replaces the records with those of a file, and gives the milliseconds that it took.</summary>
    public async Task<double> LoadMasterFile(
        string filePath, AesCryptoKey? cryptoKey, CancellationToken cancelToken)
    {
        var stopwatch = Stopwatch.StartNew();
        var bytes = await FileLoad(filePath, cancelToken);
        // A null key means that the file is read as it is, without decryption.
        if (cryptoKey != null)
        {
            // A key serves one thread at a time, and all the tables load at once.
            bytes = Decrypt(bytes, new AesCryptoKey(cryptoKey.Key, cryptoKey.Iv));
        }

        // A file without its array of records fails here, on the missing array.
        SetRecords(Deserialize(bytes, MasterManager.Instance.GetSerializerOptions())!);
        return stopwatch.Elapsed.TotalMilliseconds;
    }

    protected virtual async Task<byte[]> FileLoad(string filePath, CancellationToken cancelToken)
    {
        if (!File.Exists(filePath))
        {
            throw new FileNotFoundException(filePath);
        }

        // Waits until the file is no longer locked, or until cancelled.
        await Frame.While(() => FileUtility.IsFileLocked(filePath), cancelToken);
        var bytes = await File.ReadAllBytesAsync(filePath, cancelToken).ConfigureAwait(false);
        // An empty file throws, so Load treats it like a damaged one and can uninstall it.
        return bytes.Length > 0 ? bytes : throw new FileLoadException("The file is empty.", filePath);
    }

    protected virtual byte[] Decrypt(byte[] bytes, AesCryptoKey cryptoKey)
    {
        // FileLoad already rejects empty files, so this matters only when an override lets one
        // through.
        if (bytes.Length == 0)
        {
            return new byte[0];
        }

        // The helper takes the same lock again.
        lock (cryptoKey)
        {
            return bytes.Decrypt(cryptoKey)!;
        }
    }

    /// <summary>
    /// Gives null both for a nil root and for a container without records.
    /// </summary>
    protected virtual TMasterRecord[]? Deserialize(byte[] bytes, MessagePackSerializerOptions options) =>
        MessagePackSerializer.Deserialize<TMasterContainer?>(bytes, options)?.records;

    /// <summary>
    /// Hook for Prepare; an exception thrown here makes that step fail and clears the version.
    /// </summary>
    protected virtual Task PrepareLoad(string installPath, CancellationToken cancelToken) => Task.CompletedTask;

    /// <summary>Builds what is derived from the records. It runs on a pool thread and reads no other table.</summary>
    protected virtual void OnSetup()
    {
    }

    /// <summary>
    /// Runs after a failed Prepare or Load. By default it drops derived data only and does not
    /// clear the records.
    /// </summary>
    protected virtual void OnError() => Refresh();

    /// <summary>Drops what was derived from the records.</summary>
    protected virtual void Refresh()
    {
    }

    /// <summary>
    /// Must differ for every record of a table, since SetRecord throws on a repeated key.
    /// </summary>
    protected abstract TKey GetRecordKey(TMasterRecord record);

    /// <summary>
    /// Must leave the file at FilePath, where Update looks for it after a true result.
    /// </summary>
    protected abstract Task<bool> Download(string masterVersion, CancellationToken cancelToken);

    // A file that ships with the game could never be fetched again.
    private static void DeleteFile(string filePath)
    {
        if (File.Exists(filePath) && !AndroidUtility.IsStreamingAssetsPath(filePath))
        {
            File.Delete(filePath);
        }
    }

    private static void LogFailure(string step, string filePath, Exception error)
    {
        // Cancellation is an expected end, so it is not logged as an error.
        if (error is not OperationCanceledException)
        {
            Debug.LogErrorFormat(
                step + " master failed.\n\nClass : {0}\nFile : {1}\n\nException : \n{2}",
                typeof(TMaster).FullName,
                filePath,
                error);
        }
    }
}
