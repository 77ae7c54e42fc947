/*
 * Sets only the direction, to descending; overloads for derived sorts set a key too.
 */
using Constants;

namespace Orbelin.Client.LocalData;

public static class SortDataExtensions
{
    public static void SetDefault(this SortData sort)
    {
        sort.OrderType = SortOrderType.Descending;
    }
}
