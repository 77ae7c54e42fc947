/*
 * Checks recipes and the materials of crafting and of equipment upgrades. Run adds up the material
 * prices of each recipe and reports a total cost that does not fit in 32 bits, then holds each
 * upgrade material row to the same limit. Prices are worked out as double, so that a total beyond
 * the limit can be seen instead of wrapping round.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.CraftConstants;

namespace Packer.Tables.Checks;

internal sealed class CraftChecks(TableSet tables)
{
    /// <summary>
    /// ItemId has to be unique, as ToDictionary throws on a second row with the same key.
    /// </summary>
    private readonly Dictionary<uint, ItemMaster.Record> items =
        tables.Of<ItemMaster.Record>().ToDictionary(row => row.ItemId);

    public void Run()
    {
        // A recipe of no category is not listed. It only gives its product a sale price.
        var recipes = tables.Of<CraftMaster.Record>()
            .Covers(row => row.ContentId, tables.Equipment.All, "the sale price of equipment")
            .RefersTo(row => row.BlueprintId, tables.Contents(ContentType.Blueprint))
            .Require(row => row.Category, IsInItsList, "A list holds only weapons, or only armor.");

        var materials = tables.Of<CraftMaterialMaster.Record>()
            .RefersTo(row => row.CraftId, recipes.Ids(row => row.CraftId, "recipe"))
            .Inspect("ContentId", row => FindMissingPrice(row.ContentId))
            .ToLookup(row => row.CraftId, row => PriceOf(row.ContentId, row.Amount));
        // A Cost of 4,000,000,000 with 3 materials at 100,000,000 each makes 4,300,000,000, which
        // is over 4,294,967,295 and is reported. A recipe without materials finds an empty group
        // and adds 0.
        recipes.Require(row => row.Cost, row => row.Cost + materials[row.CraftId].Sum() <= uint.MaxValue,
            "With its materials it costs more gold than 32 bits hold.");

        tables.Of<EquipmentUpgradeMaterialMaster.Record>()
            .Inspect("ContentId", row => FindMissingPrice(row.ContentId))
            .Require(row => row.Amount, row => PriceOf(row.ContentId, row.Amount) <= uint.MaxValue,
                "That many cost more gold than 32 bits hold.");
    }

    private static bool IsInItsList(CraftMaster.Record recipe) => (recipe.Category, recipe.ContentType)
        is (CraftCategory.None, _)
        or (CraftCategory.Weapon, ContentType.Weapon)
        or (CraftCategory.Armor, ContentType.Armor);

    /// <summary>
    /// An unknown id matches neither pattern and gives no problem here, because ContentChecks
    /// already reports it for both material tables.
    /// </summary>
    private string? FindMissingPrice(uint itemId) =>
        items.GetValueOrDefault(itemId) is { BuyPrice: null } or { SellPrice: null }
            ? $"Material {itemId} needs a BuyPrice and a SellPrice."
            : null;

    /// <summary>
    /// The cast comes before the multiplication, which would otherwise be done in 32 bits. An
    /// unknown item or a missing price counts as 0.
    /// </summary>
    private double PriceOf(uint itemId, uint amount) =>
        (double)amount * (items.GetValueOrDefault(itemId)?.BuyPrice ?? 0);
}
