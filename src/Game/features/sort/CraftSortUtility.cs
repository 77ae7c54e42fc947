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
        var key = KeyOf(sortType);
        var recipes =
            from craftId in craftIds
            let record = GetEquipmentRecord(craftId)
            where record is not null
            select new CraftSortInfo(craftId, record);
        return
        [
            .. recipes.SortBy(orderType, info => key(info.EquipmentRecord))
                .ThenByDescending(info => info.EquipmentRecord.Rarity)
                .ThenBy(info => info.EquipmentRecord.Element)
                .ThenBy(info => info.EquipmentRecord.EquipmentId)
                .Select(info => info.CraftId),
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

        var status = SortOrdering.ToStatusType(sortType);
        return record => CalcStatus.GetEquipmentMaxStatus(record.EquipmentId, status);
    }

    private sealed record CraftSortInfo(uint CraftId, EquipmentMaster.Record EquipmentRecord);
}
