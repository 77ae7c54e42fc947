using Constants;
using Extensions;

namespace Orbelin.Client;

/// <summary>Numbers the player's characters, skills, equipment and items, from a counter in the save record.</summary>
public sealed class UniqueIdManager : Singleton<UniqueIdManager>
{
    private ulong nextValue;

    private UniqueIdManager()
    {
    }

    /// <summary>The first id of a new save is 0.</summary>
    public static ulong Get() => Instance.nextValue++;

    public void Initialize()
    {
        var saves = SaveDataManager.Instance;
        saves.OnLoadAsObservable()
            .Subscribe(_ => saves.AddLoadAction(data => nextValue = data.NextUniqueId, SaveDataLoadPriority.UniqueId))
            .AddTo(Disposable);
        saves.OnSaveAsObservable().Subscribe(data => data.NextUniqueId = nextValue).AddTo(Disposable);
    }
}
