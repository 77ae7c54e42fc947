/*
 * Checks that shop products, their contents and their conditions agree. Run gathers the product
 * ids first, because the other two tables are held against them.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.ShopConstants;

namespace Packer.Tables.Checks;

internal sealed class ShopChecks(TableSet tables)
{
    public void Run()
    {
        // A comparison with null is false, so the negated test lets a product without a start or
        // an end pass, where >= would report it.
        var products = tables.Of<ShopMaster.Record>()
            .AtLeast(row => row.Stock, 1)
            .Require(row => row.ReStockType, row => row.ReStockType == null || row.Stock != null, "It has no Stock.")
            .Require(row => row.EndAt, row => !(row.EndAt < row.StartAt), "It ends before it starts.");
        var ids = products.Ids(row => row.ShopId, "product");

        var boxes = products
            .Where(row => row.PackageType == ShopPackageType.BlueprintBox)
            .Ids(row => row.ShopId, "box");
        var used = tables.Of<CraftMaster.Record>()
            .Where(row => row.Category != CraftConstants.CraftCategory.None && row.BlueprintId != null)
            .Ids(row => row.BlueprintId!.Value, "recipe for blueprint");
        // The demands before Where apply to all contents; those after it only to blueprint boxes,
        // whose blueprints must each occur in a recipe with a category.
        tables.Of<ShopContentsMaster.Record>()
            .Covers(row => row.ShopId, ids.All, "product")
            .RefersTo(row => row.ShopId, ids)
            .Where(row => boxes.Contains(row.ShopId))
            .Require(row => row.ContentType, row => row.ContentType == ContentType.Blueprint, "A box holds blueprints.")
            .RefersTo(row => row.ContentId, used);

        var conditions = tables.Of<ShopConditionMaster.Record>()
            .RefersTo(row => row.ShopId, ids)
            .RefersTo(row => row.Argument1, tables.Quests);
        Slot.Check(tables, conditions, 3, _ => [Slot.Count]);
    }
}
