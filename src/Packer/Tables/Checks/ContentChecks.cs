/*
 * Checks the type, id and amount in the tables that give, sell or cost something. Run states for
 * each table which types may stand there and how to read the three values from a row. Check then
 * reports a type outside that list, an amount below 1, and an id that is unknown for its type.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.ContentType;

namespace Packer.Tables.Checks;

/// <summary>Whatever is given or paid: a type that the place can handle, an id of that type, an amount.</summary>
internal sealed class ContentChecks(TableSet tables)
{
    // Only a draw can bring a character.
    private static readonly ContentType[] Rewards = [.. TableSet.Every<ContentType>().Except([Character])];
    private static readonly ContentType[] Prices = [Crystal, Gold, Consumable, Ticket];
    private static readonly ContentType[] Draws = [Crystal, Gold, Ticket, Material, Character];
    private static readonly ContentType[] Products = [Weapon, Armor, Artifact];
    private static readonly ContentType[] Materials = [Material];

    /// <summary>
    /// Check indexes this by type, so it has an entry for each declared value. Two enumeration
    /// names with one value would make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<ContentType, Ids> ids = Enum.GetValues<ContentType>()
        .ToDictionary(type => type, tables.Contents);

    public void Run()
    {
        Check<AdsRewardMaster.Record>(Rewards, row => (row.ContentType, row.ContentId, row.Amount));
        Check<MissionRewardMaster.Record>(Rewards, row => (row.ContentType, row.ContentId, row.Amount));
        Check<ShopContentsMaster.Record>(Rewards, row => (row.ContentType, row.ContentId, row.Amount));
        Check<ChallengeQuestRewardContentsMaster.Record>(Rewards, row => (row.ContentType, row.ContentId, row.Amount));
        // This table calls its amount Num, so the column name is passed along for the problem to
        // point at.
        Check<EnemyDropMaster.Record>(Rewards, row => (row.ContentType, row.ContentId, row.Num), amount: "Num");

        Check<GachaContentsMaster.Record>(Draws, row => (row.ContentType, row.ContentId, row.Amount));
        Check<GachaPriceMaster.Record>(Prices, row => (row.ContentType, row.ContentId, row.Amount));
        // The prefix goes before all three column names, giving PriceContentType, PriceContentId
        // and PriceAmount.
        Check<ShopMaster.Record>(Prices, row => (row.PriceContentType, row.PriceContentId, row.PriceAmount), "Price");

        Check<CraftMaster.Record>(Products, row => (row.ContentType, row.ContentId, row.Amount));
        Check<CraftMaterialMaster.Record>(Materials, row => (row.ContentType, row.ContentId, row.Amount));
        Check<EquipmentUpgradeMaterialMaster.Record>(Materials, row => (row.ContentType, row.ContentId, row.Amount));
        Check<EquipmentExChangeMaster.Record>(Materials, row => (row.ContentType, row.ContentId, row.Amount));
    }

    /// <summary>
    /// The amount parameter is the name of a column, while the amount itself comes from the tuple,
    /// as a nullable number so that tables with and without optional amounts fit one signature.
    /// </summary>
    private void Check<T>(
        ContentType[] allowed, Func<T, (ContentType Type, uint Id, uint? Amount)> content,
        string prefix = "", string amount = "Amount")
    {
        var rows = tables.Of<T>()
            .Inspect($"{prefix}ContentType", row =>
                allowed.Contains(content(row).Type) ? null : $"Only these will do here: {string.Join(", ", allowed)}.")
            .AtLeast(row => content(row).Amount, 1, $"{prefix}{amount}");
        // Each type has its own set of ids, so the rows are split by type. A row whose type is not
        // allowed falls into no group and gets the type problem without an id problem on top.
        foreach (var type in allowed)
        {
            rows.Where(row => content(row).Type == type)
                .RefersTo(row => content(row).Id, ids[type], $"{prefix}ContentId");
        }
    }
}
