using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature;

/// <summary>The toggles of one option by the value that each stands for, in reading order.</summary>
public sealed class ToggleTable<TKey> : OrderedDictionary<TKey, ToggleButton>
    where TKey : struct
{
    /// <summary>The values that are on.</summary>
    public TKey[] Selected => [.. this.Where(entry => entry.Value.IsOn).Select(entry => entry.Key)];

    /// <summary>The first value that is on, or else the default.</summary>
    public TKey Selection => Selected.FirstOrDefault();

    /// <summary>Turns these on and the rest off, without notification.</summary>
    public void Set(params IEnumerable<TKey> keys)
    {
        foreach (var (key, toggle) in this)
        {
            toggle.Set(keys.Contains(key));
        }
    }

    /// <summary>From now on a click chooses its toggle alone, also when that was on already.</summary>
    public void MakeExclusive()
    {
        foreach (var (key, toggle) in this)
        {
            toggle.OnChangeAsObservable().Subscribe(_ => Set(key)).AddTo(toggle);
        }
    }
}
