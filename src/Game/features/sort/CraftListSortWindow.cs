using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.UI;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class CraftListSortWindow : StatusSortWindow<CraftSortData, EquipmentSort>
{
    public static readonly Template<CraftListSortWindow> Template = new(window =>
        window.BuildWith(window.rankButton = OptionLayout.Chip(TextData.Product.EquipmentRank)));

    private ToggleButton rankButton = null!;

    public override ToggleTable<EquipmentSort> GetEquipmentSortToggleButtonTable() => new()
    {
        [EquipmentSort.Rank] = rankButton,
        [EquipmentSort.Hp] = hpButton,
        [EquipmentSort.Mp] = mpButton,
        [EquipmentSort.Attack] = attackButton,
        [EquipmentSort.PhysicalDefense] = physicalDefenseButton,
        [EquipmentSort.MagicDefense] = magicDefenseButton,
        [EquipmentSort.Agility] = agilityButton,
        [EquipmentSort.CriticalRate] = criticalRateButton,
        [EquipmentSort.Accuracy] = accuracyButton,
        [EquipmentSort.Evasion] = evasionButton,
    };

    protected override EquipmentSort GetKey(CraftSortData data) => data.SortType;

    protected override void SetKey(CraftSortData data, EquipmentSort key) => data.SortType = key;
}
