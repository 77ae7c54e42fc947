/*
 * Binds the rank and status sort window to CraftSortData, whose SortType holds the chosen
 * EquipmentSort; toggles and layout are inherited.
 */
using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public sealed class CraftListSortWindow : RankSortWindow<CraftSortData>
{
    public static readonly Template<CraftListSortWindow> Template = new(window => window.Build());

    protected override EquipmentSort GetKey(CraftSortData data) => data.SortType;

    protected override void SetKey(CraftSortData data, EquipmentSort key) => data.SortType = key;
}
