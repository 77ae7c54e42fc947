using System.Reflection;
using Extensions;
using Modules.Devkit.Console;

namespace Modules.LocalData;

/// <summary>The device's records: one encrypted file, and one loaded instance, to a record type.</summary>
public sealed class LocalDataManager : Singleton<LocalDataManager>
{
    public static readonly string ConsoleEventName = "LocalData";
    public static readonly Color ConsoleEventColor = new(0.85f, 0.55f, 0.1f);

    private AesCryptoKey? cryptoKey;
    private HashSet<ILocalData> saveRequests = null!;
    private Dictionary<Type, string> filePathCache = null!;
    private Dictionary<Type, ILocalData> dataCache = null!;
    private RethrowingSubject<ILocalData>? onLoad;
    private RethrowingSubject<ILocalData>? onSave;

    // The writes handed to the pool go one after another, so that the newest stays on disk. They need nothing of the
    // frame loop, which may therefore wait for them.
    private readonly object writes = new();
    private Task writing = Task.CompletedTask;
    private int pendingWrites;

    private LocalDataManager()
    {
    }

    public string DefaultFileDirectory { get; private set; } = null!;

    public string FileDirectory { get; private set; } = null!;

    /// <summary>The loaded record, which is read on first use. Everybody changes this one instance.</summary>
    public static T Get<T>()
        where T : class, ILocalData, new() =>
        Instance.dataCache.TryGetValue(typeof(T), out var cached) ? (cached as T)! : Load<T>();

    /// <summary>Reads the record again and replaces the loaded one. Without a file it has its defaults.</summary>
    public static T Load<T>()
        where T : class, ILocalData, new() => Instance.LoadRecord<T>();

    /// <summary>Writes the record at the end of this frame, once however often it is asked for, or now.</summary>
    public static void Save<T>(T? data, bool immediate)
        where T : class, ILocalData
    {
        if (data is null)
        {
            return;
        }

        if (immediate)
        {
            Instance.WriteRecord(data);
        }
        else if (Instance.saveRequests.Add(data))
        {
            Instance.WriteAtFrameEnd(data).Forget();
        }
    }

    public static bool FileExist<T>()
        where T : ILocalData => File.Exists(Instance.GetFilePath<T>());

    public static void Delete<T>()
        where T : ILocalData
    {
        if (FileExist<T>())
        {
            File.Delete(Instance.GetFilePath<T>());
        }

        Instance.dataCache.Remove(typeof(T));
        Instance.CancelSaves<T>();
    }

    public static void DeleteAll()
    {
        Instance.AwaitWriting();
        DirectoryUtility.Clean(Instance.FileDirectory);
        Instance.dataCache.Clear();
        Instance.CancelSaves<ILocalData>();
    }

    public void SetCryptoKey(AesCryptoKey cryptoKey) => this.cryptoKey = cryptoKey;

    /// <summary>Records whose paths are known keep their old folder until <see cref="CacheClear"/>.</summary>
    public void SetFileDirectory(string directory)
    {
        if (!directory.IsNullOrEmpty())
        {
            Directory.CreateDirectory(directory);
            FileDirectory = directory;
        }
    }

    public void CacheClear()
    {
        filePathCache.Clear();
        dataCache.Clear();
    }

    /// <summary>The record's file, once the writes under way have landed, for whoever reads or replaces it.</summary>
    public string GetFilePath<T>()
    {
        AwaitWriting();
        return PathOf<T>();
    }

    /// <summary>Each record just read, before it becomes the loaded one. A failing subscriber fails the load.</summary>
    public IRethrowingStream<ILocalData> OnLoadAsObservable() => onLoad ??= new();

    /// <summary>Each record about to be written, to bring it up to date. A failing subscriber fails the save.</summary>
    public IRethrowingStream<ILocalData> OnSaveAsObservable() => onSave ??= new();

    protected override void OnCreate()
    {
        saveRequests = new(ReferenceEqualityComparer.Instance);
        filePathCache = [];
        dataCache = [];
        DefaultFileDirectory = EnginePathUtility.GetPrivateDataPath() + "/LocalData/";
        SetFileDirectory(DefaultFileDirectory);

        // The saves of the last frame must reach the disk before the process ends.
        Application.Stopped += AwaitWriting;
    }

    private static IOException Failure(string operation, Type type, string path, Exception error) =>
        new($"LocalData {operation} failed.\nClass:{type.FullName}\nFilePath:{path}\n\n{error.Message}", error);

    private static void Trace(string operation, Type type, string path) =>
        EngineConsole.Event(ConsoleEventName, ConsoleEventColor, $"{operation} : {type.FullName}\nFilePath:{path}");

    private string PathOf<T>() => filePathCache.GetOrAdd(typeof(T), BuildFilePath);

    private string BuildFilePath(Type type)
    {
        if (!type.IsAssignableTo(typeof(ILocalData)))
        {
            throw new ArgumentException($"{type.FullName} has not ILocalData interface.");
        }

        Directory.CreateDirectory(FileDirectory);
        var name = type.GetCustomAttribute<FileNameAttribute>(inherit: false)
            ?? throw new InvalidOperationException($"FileNameAttribute is not set for this class.\n{type.FullName}");
        return PathUtility.Combine(FileDirectory, name.Encrypt ? EncryptName(name.FileName) : name.FileName);
    }

    private static bool EmptyIsDamaged(Type type) =>
        type.GetCustomAttribute<FileNameAttribute>(inherit: false)!.EmptyIsDamaged;

    private string EncryptName(string name) => name.Encrypt(cryptoKey!, escape: false)!.GetHash();

    private T LoadRecord<T>()
        where T : class, ILocalData, new()
    {
        var path = GetFilePath<T>();
        var record = ReadRecord<T>(path);
        try
        {
            onLoad?.OnNext(record);
        }
        catch
        {
            // The subscribers are half loaded, and a save would copy that state over the file.
            CancelSaves<T>();
            throw;
        }

        dataCache[typeof(T)] = record;
        Trace("Load", typeof(T), path);
        return record;
    }

    private T ReadRecord<T>(string path)
        where T : class, new()
    {
        try
        {
            return MessagePackFileUtility.Read<T>(path, cryptoKey)
                ?? (EmptyIsDamaged(typeof(T)) && File.Exists(path)
                    ? throw new InvalidDataException("The file is empty.")
                    : new T());
        }
        catch (Exception error)
        {
            throw Failure("load", typeof(T), path, error);
        }
    }

    private void WriteRecord<T>(T record)
        where T : ILocalData
    {
        var path = GetFilePath<T>();
        onSave?.OnNext(record);
        try
        {
            MessagePackFileUtility.Write(path, record, cryptoKey);
        }
        catch (Exception error)
        {
            throw Failure("save", record.GetType(), path, error);
        }

        Trace("Save", record.GetType(), path);
    }

    /// <summary>
    /// Fills and packs the record in this frame, as it stands, and leaves writing the file and waiting for the disk
    /// to the pool: a flush can take longer than a frame.
    /// </summary>
    private async Task WriteAtFrameEnd<T>(T record)
        where T : ILocalData
    {
        await Frame.At(FramePhase.LastStep);
        if (!saveRequests.Contains(record))
        {
            return;
        }

        // Still pending while it is filled: a save asked for meanwhile is part of this write.
        string path;
        byte[] bytes;
        try
        {
            path = PathOf<T>();
            onSave?.OnNext(record);
            bytes = Pack(record, path);
        }
        finally
        {
            saveRequests.Remove(record);
        }

        lock (writes)
        {
            pendingWrites++;
        }

        var written = writing = writing.ContinueWith(
            _ => WriteInPool(path, bytes), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

        try
        {
            await Frame.Track(written);
        }
        catch (Exception error)
        {
            throw Failure("save", record.GetType(), path, error);
        }

        Trace("Save", record.GetType(), path);
    }

    private byte[] Pack<T>(T record, string path)
        where T : ILocalData
    {
        try
        {
            return MessagePackFileUtility.Serialize(record, cryptoKey);
        }
        catch (Exception error)
        {
            throw Failure("save", record.GetType(), path, error);
        }
    }

    private void WriteInPool(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
        }
        finally
        {
            lock (writes)
            {
                pendingWrites--;
                Monitor.PulseAll(writes);
            }
        }
    }

    /// <summary>Lets the writes under way land before a file is read, replaced or deleted here.</summary>
    private void AwaitWriting()
    {
        lock (writes)
        {
            while (pendingWrites > 0)
            {
                Monitor.Wait(writes);
            }
        }
    }

    private void CancelSaves<T>() => saveRequests.RemoveWhere(record => record is T);
}
