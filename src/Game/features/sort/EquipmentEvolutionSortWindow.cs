using Modules.TextData;
using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class EquipmentEvolutionSortWindow : StatusSortWindow<EquipmentEvolutionSortData, EquipmentEvolutionSort>
{
    public static readonly Template<EquipmentEvolutionSortWindow> Template = new(window =>
        window.BuildWith(
            TextData.Equipment.EquipmentEvolutionSortWindow_AbilityNumLabel,
            TextData.Equipment.EquipmentEvolutionSortWindow_ExpLabel));

    protected override EquipmentEvolutionSort GetKey(EquipmentEvolutionSortData data) => data.SortType;

    protected override void SetKey(EquipmentEvolutionSortData data, EquipmentEvolutionSort key) => data.SortType = key;
}
