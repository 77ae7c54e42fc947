using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public static class EquipmentSortUtility
{
    /// <returns>None for a key outside its list.</returns>
    public static UserEquipmentData[]? Sort(
        IEnumerable<UserEquipmentData> userEquipments,
        SortOrderType orderType,
        EquipmentSort sortType) =>
        !Enum.IsDefined(sortType) ? null
        : Order(userEquipments, orderType, sortType == EquipmentSort.Rank ? piece => piece.Rank : StatusKey(sortType));

    /// <returns>None for a key outside its list.</returns>
    public static UserEquipmentData[]? Sort(
        IEnumerable<UserEquipmentData> userEquipments,
        EquipmentEvolutionSortData sort) => !Enum.IsDefined(sort.SortType) ? null
        : Order(userEquipments, sort.OrderType, sort.SortType switch
        {
            EquipmentEvolutionSort.Ability => piece => piece.Abilities.Count,
            EquipmentEvolutionSort.Exp => piece => piece.TotalEvolutionExp,
            _ => StatusKey(sort.SortType),
        });

    private static Func<UserEquipmentData, long> StatusKey(Enum sortType)
    {
        var status = ToStatusType(sortType);
        return piece => CalcStatus.GetUserEquipmentStatus(piece.UniqueId, status);
    }

    private static UserEquipmentData[] Order(
        IEnumerable<UserEquipmentData> source,
        SortOrderType orderType,
        Func<UserEquipmentData, long> keySelector) =>
    [
        .. SortBy(source, orderType, keySelector)
            .ThenByDescending(piece => piece.Rarity)
            .ThenByDescending(piece => piece.GetTotalGrade())
            .ThenBy(piece => piece.GetElement())
            .ThenBy(piece => piece.EquipmentId),
    ];

    // The direction is that of this first key alone; the ordering is stable.
    private static IOrderedEnumerable<UserEquipmentData> SortBy<TKey>(
        IEnumerable<UserEquipmentData> source,
        SortOrderType orderType,
        Func<UserEquipmentData, TKey> keySelector) => orderType switch
        {
            SortOrderType.Ascending => source.OrderBy(keySelector),
            SortOrderType.Descending => source.OrderByDescending(keySelector),
            _ => throw new NotImplementedException($"{nameof(SortOrderType)} {orderType} is not defined."),
        };

    // The status of the same name as the sort key.
    private static StatusConstants.StatusType ToStatusType(Enum sortType) =>
        Enum.IsDefined(sortType.GetType(), sortType)
            ? Enum.Parse<StatusConstants.StatusType>(sortType.ToString())
            : throw new ArgumentOutOfRangeException(nameof(sortType), sortType, null);
}
