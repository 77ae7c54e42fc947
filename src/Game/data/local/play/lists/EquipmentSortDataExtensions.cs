/*
 * Gives the two equipment sorts their starting key, rank or ability, and an ascending direction.
 * This replaces the descending one that the SortData constructor sets first.
 */
using Constants;

namespace Orbelin.Client.LocalData;

public static class EquipmentSortDataExtensions
{
    public static void SetDefault(this EquipmentSortData sort)
    {
        sort.SortType = SortConstants.EquipmentSort.Rank;
        sort.OrderType = SortOrderType.Ascending;
    }

    public static void SetDefault(this EquipmentEvolutionSortData sort)
    {
        sort.SortType = SortConstants.EquipmentEvolutionSort.Ability;
        sort.OrderType = SortOrderType.Ascending;
    }
}
