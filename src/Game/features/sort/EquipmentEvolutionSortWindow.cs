/*
 * Puts two keys of its own, ability and experience, ahead of the statuses in the sort window for
 * equipment evolution.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class EquipmentEvolutionSortWindow : StatusSortWindow<EquipmentEvolutionSortData, EquipmentEvolutionSort>
{
    /// <summary>
    /// The toggles here, those in FirstButtons and the leading values of EquipmentEvolutionSort
    /// must share one order, because the base class pairs toggles with enum values by position.
    /// Swapping two in one place would make a toggle choose the other's key.
    /// </summary>
    public static readonly Template<EquipmentEvolutionSortWindow> Template = new(window =>
        window.BuildWith(
            window.abilityButton = OptionLayout.Chip(TextData.Equipment.EquipmentEvolutionSortWindow_AbilityNumLabel),
            window.expButton = OptionLayout.Chip(TextData.Equipment.EquipmentEvolutionSortWindow_ExpLabel)));

    private ToggleButton abilityButton = null!;
    private ToggleButton expButton = null!;

    protected override ToggleButton[] FirstButtons => [abilityButton, expButton];

    protected override EquipmentEvolutionSort GetKey(EquipmentEvolutionSortData data) => data.SortType;

    protected override void SetKey(EquipmentEvolutionSortData data, EquipmentEvolutionSort key) => data.SortType = key;
}
