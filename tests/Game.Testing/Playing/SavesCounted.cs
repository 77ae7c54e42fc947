using Modules.LocalData;

namespace Game.Testing;

/// <summary>Counts, from its making on, how often a record of one kind is saved.</summary>
public sealed class SavesCounted<T>
{
    public SavesCounted() =>
        LocalDataManager.Instance.OnSaveAsObservable().Subscribe(record => Count += record is T ? 1 : 0);

    public int Count { get; private set; }
}
