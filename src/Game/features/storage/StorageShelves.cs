/*
 * Builds the sorted contents of the three storage tabs from the player's models. Each method
 * returns a deferred query, whose filtering and sorting run again at every enumeration, so a
 * caller that needs the contents twice should copy them first.
 */
using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Feature.Storage;

/// <summary>What the storage's tabs list, in order. An item that has left the table is left out.</summary>
internal static class StorageShelves
{
    /// <summary>
    /// An item's place here is its sort value: tickets 0, consumables 1, materials 2. A type that
    /// is not listed gets -1 and comes before them.
    /// </summary>
    private static readonly ContentType[] DisplayOrder =
        [ContentType.Ticket, ContentType.Consumable, ContentType.Material];

    public static IEnumerable<StorageListData> Items() =>
        from item in UserStorageModel.Instance.GetItems()
        where item.ContentType is not (ContentType.Crystal or ContentType.Gold)
        let record = ItemMaster.Instance.GetRecord(item.ContentId)
        where record is not null
        orderby Array.IndexOf(DisplayOrder, item.ContentType), record.Rarity descending,
            item.ContentType.GetSortOrder(item.ContentId)
        select new StorageListData(item);

    public static IEnumerable<StorageListData> Equipment() =>
        from piece in UserEquipmentModel.Instance.GetAllEquipments()
        orderby piece.Rarity descending, piece.GetTotalGrade() descending, piece.EquipmentId
        select new StorageListData(piece);

    /// <summary>
    /// Only ids are held for blueprints, so each is wrapped as an item with a count of 1, which its
    /// cell shows without a number.
    /// </summary>
    public static IEnumerable<StorageListData> Blueprints() =>
        from id in UserCraftModel.Instance.GetHasBlueprintIds()
        let record = ItemMaster.Instance.GetRecord(id)
        where record is not null
        orderby record.SortOrder
        select new StorageListData(new UserItemData(ContentType.Blueprint, id, 1));
}
