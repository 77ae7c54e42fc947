/*
 * Draws a filter criterion with one chip for each of four rarities and exposes them as a table
 * keyed by rarity. The template creates the chips and fills the fields that the table method
 * reads.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

public sealed class RarityFilterView : Component
{
    public static readonly Template<RarityFilterView> Template = new(view => OptionLayout.Criterion(
        TextData.Product.Rarity,
        view.rarityCommonButton = OptionLayout.Chip(TextData.Product.RarityCommon, Rarity.Common),
        view.rarityRareButton = OptionLayout.Chip(TextData.Product.RarityRare, Rarity.Rare),
        view.rarityEpicButton = OptionLayout.Chip(TextData.Product.RarityEpic, Rarity.Epic),
        view.rarityLegendaryButton = OptionLayout.Chip(TextData.Product.RarityLegendary, Rarity.Legendary)));

    private ToggleButton rarityCommonButton = null!;
    private ToggleButton rarityRareButton = null!;
    private ToggleButton rarityEpicButton = null!;
    private ToggleButton rarityLegendaryButton = null!;

    /// <summary>
    /// Each call returns a new table over the same four buttons, so a caller may drop it and ask
    /// again without losing the buttons.
    /// </summary>
    public ToggleTable<Rarity> GetRarityToggleButtonTable() => new()
    {
        [Rarity.Common] = rarityCommonButton,
        [Rarity.Rare] = rarityRareButton,
        [Rarity.Epic] = rarityEpicButton,
        [Rarity.Legendary] = rarityLegendaryButton,
    };
}
