/*
 * Starts the craft sort at rank, highest first, when the CraftSortData constructor calls it.
 */
using Constants;

namespace Orbelin.Client.LocalData;

public static class CraftSortDataExtensions
{
    public static void SetDefault(this CraftSortData sort)
    {
        sort.SortType = SortConstants.EquipmentSort.Rank;
        sort.OrderType = SortOrderType.Descending;
    }
}
