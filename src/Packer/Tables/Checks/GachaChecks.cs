/*
 * Checks gacha pools, gachas and the conditions under which they open. RaritiesByPool joins the
 * pool rows with items and characters, so that Run can compare the best rarity in a pool with what
 * the gacha's category guarantees. The checked gachas then supply the ids that conditions may
 * refer to.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.GachaConstants;

namespace Packer.Tables.Checks;

internal sealed class GachaChecks(TableSet tables)
{
    private Rows<GachaContentsMaster.Record> Pools => tables.Of<GachaContentsMaster.Record>();

    public void Run()
    {
        // An amount is required of everything but characters, whose rows may leave it empty.
        Pools
            .AtLeast(row => row.Weight, 1)
            .Where(row => row.ContentType != ContentType.Character)
            .Filled(row => row.Amount);

        var rarities = RaritiesByPool();
        var prices = tables.Of<GachaPriceMaster.Record>().Ids(row => row.GachaPriceId, "price");
        // The closing time is tested in the negative so that a gacha with either time missing
        // passes. Max would throw on an empty pool, so DefaultIfEmpty puts in the zero value,
        // which then has to meet the guarantee.
        var gachas = tables.Of<GachaMaster.Record>()
            .RefersTo(row => row.GachaContentId, Pools.Ids(row => row.GachaContentId, "pool"))
            .RefersTo(row => row.GachaPriceId, prices)
            .Require(row => row.CloseAt, row => !(row.CloseAt < row.OpenAt), "It closes before it opens.")
            .Require(
                row => row.Category,
                row => rarities[row.GachaContentId].DefaultIfEmpty().Max() >= GuaranteeOf(row.Category),
                "Nothing in the pool is rare enough for the guarantee.");

        // Every row has to name today, so a second one would close the gacha for good.
        var conditions = tables.Of<GachaConditionMaster.Record>()
            .RefersTo(row => row.GachaId, gachas.Ids(row => row.GachaId, "gacha"))
            .Unique(row => row.GachaId, row => row.GachaId);
        Slot.Check(tables, conditions, 3, _ => [Slot.OneOf(Enum.GetValues<DayOfWeek>())]);
    }

    /// <summary>
    /// A category without a guarantee asks for None, and the higher of two guarantees is told by
    /// the order of the Rarity values.
    /// </summary>
    private static Rarity GuaranteeOf(GachaCategory category) => category switch
    {
        GachaCategory.DrawSingle_HigherRare or GachaCategory.Draw10_LastOneHigherRare => Rarity.Rare,
        GachaCategory.DrawSingle_Legendary or GachaCategory.Draw10_LastOneLegendary => Rarity.Legendary,
        _ => Rarity.None,
    };

    private ILookup<uint, Rarity> RaritiesByPool()
    {
        // Only tickets, materials and characters count towards a guarantee. Crystal and gold may
        // be in a pool but are not found here, so they read as the zero value, whatever Rarity
        // their item row has.
        var eligible = tables.Of<ItemMaster.Record>()
            .Where(row => row.ContentType is ContentType.Ticket or ContentType.Material)
            .Select(row => ((row.ContentType, row.ItemId), row.Rarity))
            .Concat(tables.Of<CharacterMaster.Record>()
                .Select(row => ((ContentType.Character, row.CharacterId), row.Rarity)))
            .ToDictionary();
        return Pools.ToLookup(
            row => row.GachaContentId, row => eligible.GetValueOrDefault((row.ContentType, row.ContentId)));
    }
}
