using Modules.TextData;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Sort;

/// <summary>For equipment, whose keys are a few of its own followed by the nine statuses.</summary>
public abstract class StatusSortWindow<T, TKey> : KeyedSortWindow<T, TKey>
    where T : SortData, new()
    where TKey : struct, Enum
{
    private static readonly Enum[] StatusNames =
    [
        TextData.Product.StatusHp,
        TextData.Product.StatusMp,
        TextData.Product.StatusAttack,
        TextData.Product.StatusPhysicalDefense,
        TextData.Product.StatusMagicDefense,
        TextData.Product.StatusAgility,
        TextData.Product.StatusCriticalRate,
        TextData.Product.StatusAccuracy,
        TextData.Product.StatusEvasion,
    ];

    private readonly ToggleTable<TKey> keyButtons = [];

    protected override ToggleTable<TKey> GetKeyToggleButtonTable() => keyButtons;

    /// <param name="firstNames">The captions of the keys before the statuses.</param>
    protected EngineObject BuildWith(params Enum[] firstNames)
    {
        foreach (var (key, name) in Enum.GetValues<TKey>().Zip(firstNames.Concat(StatusNames)))
        {
            keyButtons[key] = OptionLayout.Chip(name);
        }

        return Build(keyButtons.Values);
    }
}
