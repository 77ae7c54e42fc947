using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Sort;

/// <summary>For equipment, whose keys are a few of its own followed by the nine statuses.</summary>
public abstract class StatusSortWindow<T, TKey> : KeyedSortWindow<T, TKey>
    where T : SortData, new()
    where TKey : struct, Enum
{
    protected ToggleButton hpButton = null!;
    protected ToggleButton mpButton = null!;
    protected ToggleButton attackButton = null!;
    protected ToggleButton physicalDefenseButton = null!;
    protected ToggleButton magicDefenseButton = null!;
    protected ToggleButton agilityButton = null!;
    protected ToggleButton criticalRateButton = null!;
    protected ToggleButton accuracyButton = null!;
    protected ToggleButton evasionButton = null!;

    /// <summary>The toggles of the window's own keys, which come before the statuses.</summary>
    protected abstract ToggleButton[] FirstButtons { get; }

    /// <summary>A new map from each key to its toggle, in the order of the keys.</summary>
    public ToggleTable<TKey> GetEquipmentSortToggleButtonTable()
    {
        ToggleButton[] toggles =
        [
            .. FirstButtons,
            hpButton,
            mpButton,
            attackButton,
            physicalDefenseButton,
            magicDefenseButton,
            agilityButton,
            criticalRateButton,
            accuracyButton,
            evasionButton,
        ];
        var table = new ToggleTable<TKey>();
        foreach (var (key, toggle) in Enum.GetValues<TKey>().Zip(toggles))
        {
            table[key] = toggle;
        }

        return table;
    }

    /// <summary>Shows a key as the chosen one.</summary>
    public void SetEquipmentSort(TKey key) => GetEquipmentSortToggleButtonTable().Set(key);

    protected sealed override ToggleTable<TKey> GetKeyToggleButtonTable() => GetEquipmentSortToggleButtonTable();

    /// <param name="firstButtons">The toggles of the keys before the statuses.</param>
    protected EngineObject BuildWith(params ToggleButton[] firstButtons) => Build(
    [
        .. firstButtons,
        hpButton = OptionLayout.Chip(TextData.Product.StatusHp),
        mpButton = OptionLayout.Chip(TextData.Product.StatusMp),
        attackButton = OptionLayout.Chip(TextData.Product.StatusAttack),
        physicalDefenseButton = OptionLayout.Chip(TextData.Product.StatusPhysicalDefense),
        magicDefenseButton = OptionLayout.Chip(TextData.Product.StatusMagicDefense),
        agilityButton = OptionLayout.Chip(TextData.Product.StatusAgility),
        criticalRateButton = OptionLayout.Chip(TextData.Product.StatusCriticalRate),
        accuracyButton = OptionLayout.Chip(TextData.Product.StatusAccuracy),
        evasionButton = OptionLayout.Chip(TextData.Product.StatusEvasion),
    ]);
}
