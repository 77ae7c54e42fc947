using Constants;

namespace Orbelin.Client.Feature.Sort;

internal static class SortOrdering
{
    /// <summary>Starts a stable ordering. The direction is that of this first key alone.</summary>
    public static IOrderedEnumerable<T> SortBy<T, TKey>(
        this IEnumerable<T> source,
        SortOrderType orderType,
        Func<T, TKey> keySelector) => orderType switch
        {
            SortOrderType.Ascending => source.OrderBy(keySelector),
            SortOrderType.Descending => source.OrderByDescending(keySelector),
            _ => throw new NotImplementedException($"{nameof(SortOrderType)} {orderType} is not defined."),
        };

    /// <summary>The status of the same name as a sort key.</summary>
    public static StatusConstants.StatusType ToStatusType(Enum sortType) =>
        Enum.IsDefined(sortType.GetType(), sortType)
            ? Enum.Parse<StatusConstants.StatusType>(sortType.ToString())
            : throw new ArgumentOutOfRangeException(nameof(sortType), sortType, null);
}
