/*
 * Supplies the rank toggle that goes before the statuses, both in the layout and in the key table.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

/// <summary>For equipment and recipes: the rank, then the nine statuses.</summary>
public abstract class RankSortWindow<T> : StatusSortWindow<T, EquipmentSort>
    where T : SortData, new()
{
    private ToggleButton rankButton = null!;

    /// <summary>
    /// Paired by position, so the rank must stay the first value of EquipmentSort.
    /// </summary>
    protected override ToggleButton[] FirstButtons => [rankButton];

    protected EngineObject Build() => BuildWith(rankButton = OptionLayout.Chip(TextData.Product.EquipmentRank));
}
