using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class EquipmentEvolutionSortWindow : StatusSortWindow<EquipmentEvolutionSortData, EquipmentEvolutionSort>
{
    public static readonly Template<EquipmentEvolutionSortWindow> Template = new(window =>
        window.BuildWith(
            window.abilityButton = OptionLayout.Chip(TextData.Equipment.EquipmentEvolutionSortWindow_AbilityNumLabel),
            window.expButton = OptionLayout.Chip(TextData.Equipment.EquipmentEvolutionSortWindow_ExpLabel)));

    private ToggleButton abilityButton = null!;
    private ToggleButton expButton = null!;

    public override ToggleTable<EquipmentEvolutionSort> GetEquipmentSortToggleButtonTable() => new()
    {
        [EquipmentEvolutionSort.Ability] = abilityButton,
        [EquipmentEvolutionSort.Exp] = expButton,
        [EquipmentEvolutionSort.Hp] = hpButton,
        [EquipmentEvolutionSort.Mp] = mpButton,
        [EquipmentEvolutionSort.Attack] = attackButton,
        [EquipmentEvolutionSort.PhysicalDefense] = physicalDefenseButton,
        [EquipmentEvolutionSort.MagicDefense] = magicDefenseButton,
        [EquipmentEvolutionSort.Agility] = agilityButton,
        [EquipmentEvolutionSort.CriticalRate] = criticalRateButton,
        [EquipmentEvolutionSort.Accuracy] = accuracyButton,
        [EquipmentEvolutionSort.Evasion] = evasionButton,
    };

    protected override EquipmentEvolutionSort GetKey(EquipmentEvolutionSortData data) => data.SortType;

    protected override void SetKey(EquipmentEvolutionSortData data, EquipmentEvolutionSort key) => data.SortType = key;
}
