/*
 * Checks the item table: the items that the code refers to by constant exist, each row is an item
 * or one of the two currencies, no id is shared with equipment, and prices are in order.
 */
using Constants;
using Orbelin.Client.Master;

namespace Packer.Tables.Checks;

internal sealed class ItemChecks(TableSet tables)
{
    /// <summary>
    /// Type and id are looked up as a pair, so the right id under another type does not count.
    /// Changing a tutorial supply changes what the table must hold.
    /// </summary>
    private static readonly (ContentType, uint)[] NamedByTheCode =
    [
        (ContentType.Crystal, ItemConstants.CrystalId),
        (ContentType.Gold, ItemConstants.GoldId),
        (ContentType.Consumable, ItemConstants.SkillLevelupItemId),
        (ContentType.Ticket, ItemConstants.SkipTicketId),
        (ContentType.Material, ItemConstants.RainbowGleamStoneId),
        .. TutorialConstants.TutorialGachaSupplies
            .Append(TutorialConstants.TutorialBlueprintSupplies)
            .Concat(TutorialConstants.TutorialCraftSupplies)
            .Select(supply => (supply.ContentType, supply.ContentId)),
    ];

    public void Run()
    {
        var equipment = tables.Equipment;
        // An item with a BuyPrice of 100 may have a SellPrice of 1 to 100.
        tables.Of<ItemMaster.Record>()
            .Covers(row => (row.ContentType, row.ItemId), NamedByTheCode, "the item")
            .Require(row => row.ContentType, row => row.ContentType.IsItem() || IsCurrency(row), "That is no item.")
            .Require(row => row.ItemId, row => !equipment.Contains(row.ItemId), "A piece of equipment has this id.")
            .AtLeast(row => row.BuyPrice, 1)
            .AtLeast(row => row.SellPrice, 1)
            .NotBelow(row => row.BuyPrice, row => row.SellPrice);
    }

    /// <summary>
    /// A currency passes only with its own id, so a second Gold row with another id is reported as
    /// no item.
    /// </summary>
    private static bool IsCurrency(ItemMaster.Record item) =>
        (item.ContentType, item.ItemId)
        is (ContentType.Crystal, ItemConstants.CrystalId) or (ContentType.Gold, ItemConstants.GoldId);
}
