/*
 * Orders the player's equipment by one chosen key, for the plain list and for evolution, which
 * adds ability count and evolution experience as keys. Both Sort overloads return null for an
 * undefined key, turn a defined one into a function giving a number, and leave the ordering to
 * Order. StatusKey serves the keys that share a status's name.
 */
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

    /// <summary>
    /// The status is found once by the key's name, then each piece is measured through its
    /// UniqueId. A defined key that matches no status name makes Enum.Parse throw, so a new key
    /// that is not a status needs its own case in Sort.
    /// </summary>
    private static Func<UserEquipmentData, long> StatusKey(Enum sortType)
    {
        var status = SortOrdering.StatusOf(sortType);
        return piece => CalcStatus.GetUserEquipmentStatus(piece.UniqueId, status);
    }

    /// <summary>
    /// Ties are settled the same way in either direction. By rank ascending, two pieces of rank 3
    /// and equal rarity with total grades 2 and 5 come out with the 5 first.
    /// </summary>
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
        Func<UserEquipmentData, TKey> keySelector) => SortOrdering.Start(source, orderType, keySelector);
}
