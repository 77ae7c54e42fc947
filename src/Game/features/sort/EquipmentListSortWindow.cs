/*
 * Binds the rank and status sort window to EquipmentSortData, whose SortType holds the chosen
 * EquipmentSort; the toggles and layout are inherited.
 */
using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class EquipmentListSortWindow : RankSortWindow<EquipmentSortData>
{
    public static readonly Template<EquipmentListSortWindow> Template = new(window => window.Build());

    protected override EquipmentSort GetKey(EquipmentSortData data) => data.SortType;

    protected override void SetKey(EquipmentSortData data, EquipmentSort key) => data.SortType = key;
}
