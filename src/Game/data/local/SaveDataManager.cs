using Constants;
using Extensions;
using Modules.Devkit.Console;
using Modules.LocalData;
using Orbelin.Client.LocalData;

namespace Orbelin.Client;

/// <summary>Hands the loaded save record to the models in order, and has them fill it before each write.</summary>
public sealed partial class SaveDataManager : Singleton<SaveDataManager>
{
    private List<LoadAction> loadActions = null!;
    private RethrowingSubject<Unit>? onLoad;
    private RethrowingSubject<SaveData>? onSave;
    private bool initialized;

    // The store has not cached this one yet; asking it for the record would start the load over.
    private SaveData? recordBeingLoaded;

    private SaveDataManager()
    {
    }

    /// <summary>Nothing is saved while this is false.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Reads the save file. Without one it queues a new record, and the first use loads.</summary>
    public static void Load()
    {
        if (LocalDataManager.FileExist<SaveData>())
        {
            LocalDataManager.Load<SaveData>();
        }
        else
        {
            new SaveData().Save();
        }
    }

    /// <summary>Writes the save file at the end of this frame.</summary>
    public static void Save()
    {
        if (Instance.IsLoaded)
        {
            Get().Save();
        }
        else
        {
            EngineConsole.Info("SaveData save skip. IsLoaded = {0}", Instance.IsLoaded);
        }
    }

    /// <summary>The save record, which is loaded on first use.</summary>
    public static SaveData Get() => Instance.recordBeingLoaded ?? LocalDataManager.Get<SaveData>();

    /// <summary>Stops all saving until the record has been loaded again.</summary>
    public static void Flash() => Instance.IsLoaded = false;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        loadActions = [];
        LocalDataManager.Instance.OnLoadAsObservable().Subscribe(HandOut).AddTo(Disposable);
        LocalDataManager.Instance.OnSaveAsObservable().Subscribe(Collect).AddTo(Disposable);
        initialized = true;
    }

    /// <summary>For the load under way: call it from a subscriber of <see cref="OnLoadAsObservable"/>.</summary>
    public void AddLoadAction(Action<SaveData>? action, SaveDataLoadPriority priority)
    {
        if (action != null)
        {
            loadActions.Add(new LoadAction(priority, action));
        }
    }

    /// <summary>Sends when the record has been read, before the load actions run.</summary>
    public IRethrowingStream<Unit> OnLoadAsObservable() => onLoad ??= new();

    /// <summary>Sends the record about to be written. If a subscriber fails, the file stays as it was.</summary>
    public IRethrowingStream<SaveData> OnSaveAsObservable() => onSave ??= new();

    private void HandOut(ILocalData record)
    {
        if (record is not SaveData saveData)
        {
            return;
        }

        IsLoaded = true;
        recordBeingLoaded = saveData;
        loadActions.Clear();
        try
        {
            onLoad?.OnNext(Unit.Default);
            loadActions.OrderBy(entry => entry.priority).ForEach(entry => entry.action(saveData));
            loadActions.Clear();
        }
        catch
        {
            IsLoaded = false;
            throw;
        }
        finally
        {
            recordBeingLoaded = null;
        }
    }

    private void Collect(ILocalData record)
    {
        if (record is SaveData saveData)
        {
            onSave?.OnNext(saveData);
        }
    }

    public static class Prefs
    {
        private static readonly string VersionKey = $"{typeof(Prefs).FullName}-{nameof(SaveDataApplicationVersion)}";

        public static string? SaveDataApplicationVersion
        {
            get => SecurePrefs.GetString(VersionKey, null);
            set => SecurePrefs.SetString(VersionKey, value);
        }
    }

    private sealed class LoadAction(SaveDataLoadPriority priority, Action<SaveData> action)
    {
        public readonly SaveDataLoadPriority priority = priority;
        public readonly Action<SaveData> action = action;
    }
}
