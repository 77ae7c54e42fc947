using Constants;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

/// <summary>What the three sort utilities' orderings share.</summary>
internal static class SortOrdering
{
    /// <summary>Starts a stable ordering. The direction is that of this first key alone.</summary>
    public static IOrderedEnumerable<T> Start<T, TKey>(
        IEnumerable<T> source,
        SortOrderType orderType,
        Func<T, TKey> keySelector) => orderType switch
        {
            SortOrderType.Ascending => source.OrderBy(keySelector),
            SortOrderType.Descending => source.OrderByDescending(keySelector),
            _ => throw new NotImplementedException($"{nameof(SortOrderType)} {orderType} is not defined."),
        };

    /// <summary>The status of the same name as a sort key.</summary>
    public static StatusConstants.StatusType StatusOf(Enum sortType) =>
        Enum.IsDefined(sortType.GetType(), sortType)
            ? Enum.Parse<StatusConstants.StatusType>(sortType.ToString())
            : throw new ArgumentOutOfRangeException(nameof(sortType), sortType, null);
}
