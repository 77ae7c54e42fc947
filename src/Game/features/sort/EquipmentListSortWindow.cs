using Modules.TextData;
using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class EquipmentListSortWindow : StatusSortWindow<EquipmentSortData, EquipmentSort>
{
    public static readonly Template<EquipmentListSortWindow> Template = new(window =>
        window.BuildWith(TextData.Product.EquipmentRank));

    protected override EquipmentSort GetKey(EquipmentSortData data) => data.SortType;

    protected override void SetKey(EquipmentSortData data, EquipmentSort key) => data.SortType = key;
}
