using Constants;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Model;

/// <summary>
/// A model that needs the tables to read its part of the save record. It writes back only what it has read, so a save
/// on the title screen leaves that part alone.
/// </summary>
public abstract class SavedModel<T>(SaveDataLoadPriority priority) : Model<T>
    where T : SavedModel<T>
{
    public bool IsSaveDataLoaded { get; private set; }

    protected override void InitializeModel()
    {
        // Cleared before any hook runs: one of an earlier priority must not work on the state that is being replaced.
        SaveDataManager.Instance.OnLoadAsObservable().Subscribe(_ => IsSaveDataLoaded = false).AddTo(Disposable);
        AddLoadHook(priority, Load);
        AddSaveHook(saveData =>
        {
            if (IsSaveDataLoaded)
            {
                OnSaveSaveData(saveData);
            }
        });
    }

    /// <summary>Runs the hook at each daily change.</summary>
    protected void AddDateChangeHook(Action hook) =>
        SystemModel.Instance.OnDateChangedAsObservable().Subscribe(_ => hook()).AddTo(Disposable);

    /// <summary>Rebuilds the state from the record, with the tables loaded.</summary>
    protected abstract void OnLoadSaveData(SaveData saveData);

    protected abstract void OnSaveSaveData(SaveData saveData);

    private void Load(SaveData saveData)
    {
        if (!SystemModel.Instance.IsMasterLoaded)
        {
            return;
        }

        OnLoadSaveData(saveData);
        IsSaveDataLoaded = true;
    }
}
