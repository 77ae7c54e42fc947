using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The consumables, tickets, materials and blueprints.</summary>
public sealed class ItemMaster : Master<uint, ItemMaster, ItemMaster.Container, ItemMaster.Record>
{
    public static Record? GetRecordByItemId(uint itemId) => GetRecord(itemId);

    protected override uint GetRecordKey(Record record) => record.ItemId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint itemId,
        string? name,
        ContentType contentType,
        Rarity rarity,
        uint? buyPrice,
        uint? sellPrice,
        uint sortOrder,
        string? spriteName)
    {
        public uint ItemId { get; } = itemId;
        public string? Name { get; } = name;
        public ContentType ContentType { get; } = contentType;
        public Rarity Rarity { get; } = rarity;

        /// <summary>An item without it cannot be bought.</summary>
        public uint? BuyPrice { get; } = buyPrice;

        /// <summary>An item without it cannot be sold.</summary>
        public uint? SellPrice { get; } = sellPrice;

        public uint SortOrder { get; } = sortOrder;
        public string? SpriteName { get; } = spriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
