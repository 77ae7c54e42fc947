/*
 * Keeps several kinds of item in one table, told apart by ContentType. They share one range of
 * ItemId, which is the whole key, so the inherited lookup serves them all. The order of display is
 * only stored, in SortOrder, and has to be applied by the reader of the rows.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The consumables, tickets, materials and blueprints.</summary>
public sealed class ItemMaster : Master<uint, ItemMaster, ItemMaster.Container, ItemMaster.Record>
{
    /// <summary>
    /// Finds an item of whatever kind; a caller that expects one kind has to check ContentType
    /// itself.
    /// </summary>
    public static Record? GetRecordByItemId(uint itemId) => GetRecord(itemId);

    protected override uint GetRecordKey(Record record) => record.ItemId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint ItemId,
        string? Name,
        ContentType ContentType,
        Rarity Rarity,
        uint? BuyPrice,
        uint? SellPrice,
        uint SortOrder,
        string? SpriteName)
    {
        public uint ItemId { get; } = ItemId;
        public string? Name { get; } = Name;
        public ContentType ContentType { get; } = ContentType;
        public Rarity Rarity { get; } = Rarity;

        /// <summary>An item without it cannot be bought.</summary>
        public uint? BuyPrice { get; } = BuyPrice;

        /// <summary>An item without it cannot be sold.</summary>
        public uint? SellPrice { get; } = SellPrice;

        public uint SortOrder { get; } = SortOrder;
        public string? SpriteName { get; } = SpriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
