/*
 * Offers the two sort directions as a pair of exclusive toggles. The owning window calls
 * Initialize after the view is built, SetSortOrder to show a direction, and reads the table's
 * Selection to learn the player's choice.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Sort;

/// <summary>The choice between ascending and descending.</summary>
public sealed class SortOrderView : Component
{
    public static readonly Template<SortOrderView> Template = new(view => Skin.Section(
        TextData.Common.SortOrder,
        Skin.Split(
            view.ascendingButton = OptionLayout.Chip(TextData.Common.SortAscending, Glyph.Up),
            view.descendingButton = OptionLayout.Chip(TextData.Common.SortDescending, Glyph.Down))));

    private ToggleButton ascendingButton = null!;
    private ToggleButton descendingButton = null!;
    private bool initialized;

    public void Initialize()
    {
        // Keeps the toggles from being made exclusive a second time when the owner initializes
        // again.
        if (initialized)
        {
            return;
        }

        GetSortOrderTypeToggleButtonTable().MakeExclusive();
        initialized = true;
    }

    public void SetSortOrder(SortOrderType orderType) => GetSortOrderTypeToggleButtonTable().Set(orderType);

    /// <summary>
    /// Each call makes a new table over the same two toggles, which hold the choice between calls.
    /// </summary>
    public ToggleTable<SortOrderType> GetSortOrderTypeToggleButtonTable() => new()
    {
        [SortOrderType.Ascending] = ascendingButton,
        [SortOrderType.Descending] = descendingButton,
    };
}
