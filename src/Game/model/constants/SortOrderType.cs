/*
 * Gives the direction of a sort, with Ascending as the zero value.
 */
namespace Constants;

public enum SortOrderType
{
    Ascending = 0,
    Descending = 1,
}
