/*
 * Carries a sort key between the sort data and a table of toggles, on top of the direction that
 * SortWindow handles. Subclasses supply the table, GetKey and SetKey; setting up, showing and
 * reading the choice each run the base's step before the key's.
 */
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Sort;

/// <summary>Adds the choice of a key to the choice of a direction.</summary>
public abstract class KeyedSortWindow<T, TKey> : SortWindow<T>
    where T : SortData, new()
    where TKey : struct, Enum
{
    /// <summary>The key table under its family's own name.</summary>
    protected abstract ToggleTable<TKey> GetKeyToggleButtonTable();

    protected abstract TKey GetKey(T data);

    protected abstract void SetKey(T data, TKey key);

    /// <summary>
    /// Only the direction and the key are carried over, so a sort data type with further settings
    /// would need its own override to keep them.
    /// </summary>
    protected override T Copy(T data)
    {
        var copy = new T { OrderType = data.OrderType };
        SetKey(copy, GetKey(data));
        return copy;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        GetKeyToggleButtonTable().MakeExclusive();
    }

    protected override void UpdateContents()
    {
        base.UpdateContents();
        GetKeyToggleButtonTable().Set(GetKey(edit));
    }

    protected override void ReadSelection(T into)
    {
        base.ReadSelection(into);
        SetKey(into, GetKeyToggleButtonTable().Selection);
    }
}
