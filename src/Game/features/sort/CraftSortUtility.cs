/*
 * Sorts recipe ids by the equipment that each recipe makes. SortEquipment pairs each id with its
 * equipment record in a CraftSortInfo, orders the pairs by the key from KeyOf and then by fixed
 * tie-breakers, and returns the bare ids. The record lookup is the one that the craft filter uses.
 */
using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Master;
using static Constants.SortConstants;

namespace Orbelin.Client.Feature.Sort;

public static class CraftSortUtility
{
    /// <summary>Orders recipes by the equipment that they make, and drops those that make none.</summary>
    public static uint[] SortEquipment(IEnumerable<uint> craftIds, SortOrderType orderType, EquipmentSort sortType)
    {
        // The list holds each looked-up record, so sorting does not repeat the lookup; the null
        // check here is what lets the later steps use the record without one.
        var recipes = craftIds.Select(craftId => new CraftSortInfo(craftId))
            .Where(info => info.equipmentRecord is not null)
            .ToList();
        // Runs even when no recipe is left, so an undefined sort type throws here, where the
        // character and equipment utilities return null.
        var key = KeyOf(sortType);
        return
        [
            .. SortBy(recipes, orderType, info => key(info.equipmentRecord!))
                .ThenByDescending(info => info.equipmentRecord!.Rarity)
                .ThenBy(info => info.equipmentRecord!.Element)
                .ThenBy(info => info.equipmentRecord!.EquipmentId)
                .Select(info => info.craftId),
        ];
    }

    public static EquipmentMaster.Record? GetEquipmentRecord(uint craftId) =>
        CraftFilterUtility.GetEquipmentRecord(craftId);

    private static Func<EquipmentMaster.Record, long> KeyOf(EquipmentSort sortType)
    {
        if (sortType == EquipmentSort.Rank)
        {
            return record => record.Rank;
        }

        // Resolved once, outside the returned function, by matching the key's name to a status.
        var status = SortOrdering.StatusOf(sortType);
        // A recipe is not an owned piece with a UniqueId, so the status is asked for by
        // EquipmentId.
        return record => CalcStatus.GetEquipmentMaxStatus(record.EquipmentId, status);
    }

    // The direction is that of this first key alone; the ordering is stable.
    private static IOrderedEnumerable<CraftSortInfo> SortBy<TKey>(
        IEnumerable<CraftSortInfo> source,
        SortOrderType orderType,
        Func<CraftSortInfo, TKey> keySelector) => SortOrdering.Start(source, orderType, keySelector);

    /// <summary>A recipe and the equipment that it makes, or none.</summary>
    private sealed class CraftSortInfo(uint craftId)
    {
        public readonly uint craftId = craftId;

        public readonly EquipmentMaster.Record? equipmentRecord = GetEquipmentRecord(craftId);
    }
}
