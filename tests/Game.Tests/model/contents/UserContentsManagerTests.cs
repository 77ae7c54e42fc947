/*
 * Checks how UserContentsManager adds, counts and spends contents, and that a payment which falls
 * short changes nothing. Each test starts its own rules, and Contents fetches the manager at the
 * time of use, so it belongs to the rules that are running. The refused payments also pass through
 * the draw, shop, craft and trade models, with prices from FillPrices that lie just above what the
 * player holds.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Model.Gacha;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class UserContentsManagerTests
{
    /// <summary>
    /// The tests pick a spend by its key, since an attribute cannot hold a delegate. The dictionary
    /// is built once, but each action looks up its models when it is run.
    /// </summary>
    private static readonly Dictionary<string, Action> Spends = new()
    {
        ["crystals"] = () => Contents.Consume(ContentType.Crystal, ItemConstants.CrystalId, 500),
        ["items"] = () => Contents.Consume(ContentType.Material, Ore, 4),
        ["items never held"] = () => Contents.Consume(ContentType.Material, Gem, 1),
        ["draw"] = () => Assert.Null(GachaModel.Instance.Gacha(1)),
        ["product"] = () => Assert.False(UserShopModel.Instance.Buy(1)),
        ["craft, short of gold"] = () => Assert.Null(UserCraftModel.Instance.Craft(1)),
        ["craft, short over two rows"] = () => Assert.Null(UserCraftModel.Instance.Craft(2)),
        ["sale"] = () => Assert.False(TradeModel.Instance.Sell([new(ContentType.Material, Ore, 4)])),
    };

    private static UserContentsManager Contents => UserContentsManager.Instance;

    [Theory]
    [InlineData(ContentType.Crystal, ItemConstants.CrystalId)]
    [InlineData(ContentType.Gold, ItemConstants.GoldId)]
    [InlineData(ContentType.Consumable, ItemConstants.SkillLevelupItemId)]
    [InlineData(ContentType.Ticket, ItemConstants.SkipTicketId)]
    [InlineData(ContentType.Material, Ore)]
    public void Counts_are_exact_beyond_single_precision(ContentType type, uint id)
    {
        using var rules = TestRules.Start();

        // A float holds whole numbers exactly only up to 16,777,216, and 20,000,003 is odd, so it
        // would be rounded there. Contents that are merely counted return null, as they have no
        // unique id.
        Assert.Null(Contents.Add(type, id, 20_000_001));
        Contents.Add(type, id, 4);
        Contents.Consume(type, id, 2);

        Assert.Equal(20_000_003u, Contents.GetNum(type, id));
        Assert.True(Contents.Contains(type, id, 20_000_003));
        Assert.False(Contents.Contains(type, id, 20_000_004));
    }

    [Fact]
    public void A_stack_that_would_run_over_stops_at_the_largest_count()
    {
        using var rules = TestRules.Start();

        Contents.Add(ContentType.Material, Ore, uint.MaxValue - 1);
        // The sum is four above the largest uint; without a limit it would wrap around to 3.
        Contents.Add(ContentType.Material, Ore, 5);

        Assert.Equal(uint.MaxValue, Contents.GetNum(ContentType.Material, Ore));
    }

    [Fact]
    public void Equipment_and_blueprints_come_singly_and_characters_not_at_all()
    {
        using var rules = TestRules.Start();

        // The result is the unique id of the new weapon, where 0 is the first, and not a count.
        // The amount of 5 is not followed: one weapon is made, and three blueprints count as one.
        Assert.Equal(0u, Contents.Add(ContentType.Weapon, Sword, 5));
        Contents.Add(ContentType.Blueprint, 7, 3);

        Assert.Single(UserEquipmentModel.Instance.GetAllEquipments());
        Assert.Equal(1u, Contents.GetNum(ContentType.Blueprint, 7));
        // A general error, and no more particular one that a caller might take for something it can handle.
        Assert.Equal(
            ["Character not support.", "Character not support."],
            [
                Assert.Throws<Exception>(() => Contents.Add(ContentType.Character, Squire, 1)).Message,
                Assert.Throws<Exception>(() => Contents.Consume(ContentType.Character, Squire, 1)).Message,
            ]);
    }

    /// <summary>
    /// Asking for these counts throws, so a caller has to tell the types apart before it compares
    /// amounts.
    /// </summary>
    [Fact]
    public void Action_points_and_equipment_have_no_count_to_test_against()
    {
        using var rules = TestRules.Start();

        Assert.Equal(
            ["ActionPoint not support.", "Weapon not support."],
            [
                Assert.Throws<NotImplementedException>(() => Contents.GetNum(ContentType.ActionPoint, 0)).Message,
                Assert.Throws<NotImplementedException>(() => Contents.Contains(ContentType.Weapon, Sword, 1)).Message,
            ]);
    }

    [Theory]
    [InlineData("crystals", ErrorCode.ConsumeCrystal)]
    [InlineData("items", ErrorCode.ConsumeItem)]
    [InlineData("items never held", ErrorCode.ConsumeItem)]
    [InlineData("draw", ErrorCode.ConsumeCrystal)]
    [InlineData("product", ErrorCode.ConsumeGold)]
    [InlineData("craft, short of gold", ErrorCode.ConsumeGold)]
    [InlineData("craft, short over two rows", ErrorCode.ConsumeItem)]
    [InlineData("sale", ErrorCode.ConsumeItem)]
    public void A_spend_that_cannot_be_paid_grants_nothing_and_takes_nothing(string spend, ErrorCode expected)
    {
        using var rules = TestRules.Start(FillPrices);
        (rules.Gold, rules.Crystal) = (499, 499);
        rules.GiveMaterials(Ore, 3);

        Spends[spend]();

        Assert.Equal(expected, rules.RecoverFromError());
        // The draw and the product would give ore, so an unpaid grant shows in the ore count; a
        // crafted sword would show in the list of equipment.
        Assert.Equal((499ul, 499ul, 3ul), (rules.Gold, rules.Crystal, rules.Materials(Ore)));
        Assert.Empty(UserEquipmentModel.Instance.GetAllEquipments());
        Assert.Empty(UserProgressModel.Instance.GuildStaff.Unlock);
    }

    private static void FillPrices()
    {
        GachaMaster.Fill(Rows.Gacha(1, GachaConstants.GachaCategory.DrawSingle, 1, gachaPriceId: 1));
        GachaPriceMaster.Fill(new GachaPriceMaster.Record(1, ContentType.Crystal, ItemConstants.CrystalId, 500));
        GachaContentsMaster.Fill(Rows.GachaContents(1, 1, weight: 1, ContentType.Material, Ore, 1));
        ShopMaster.Fill(Rows.Shop(1, priceContentType: ContentType.Gold, priceAmount: 500));
        ShopContentsMaster.Fill(new ShopContentsMaster.Record(1, 1, ContentType.Material, Ore, 1));
        // Craft 1 has its ore covered and lacks one gold. Craft 2 costs one gold, so only ore can
        // stop it.
        CraftMaster.Fill(
            Rows.Craft(1, contentType: ContentType.Weapon, contentId: Sword, cost: 500),
            Rows.Craft(2, contentType: ContentType.Weapon, contentId: Sword, cost: 1));
        // The rows of craft 2 ask for two ore each. Three ore cover either row but not both, so
        // the need has to be summed by item before anything is taken.
        CraftMaterialMaster.Fill(
            new(1, 1, ContentType.Material, Ore, 1),
            new(2, 1, ContentType.Material, Ore, 2),
            new(2, 2, ContentType.Material, Ore, 2));
    }
}
