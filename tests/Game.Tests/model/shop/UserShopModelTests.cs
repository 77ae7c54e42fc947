/*
 * Tests buying from the shop: prices and discounts, stock, blueprint boxes, and when a product is
 * on sale. Each test fills the shop tables through its own TestRules, buys through UserShopModel,
 * and checks the currencies, materials and products that result. Some also follow a purchase into
 * guild staff progress, missions and analytics. Buy returns false and takes no payment when a
 * product cannot be had, which the stock and box tests rely on.
 */
using Constants;
using static Constants.ShopConstants;

namespace Game.Tests.Model;

public sealed class UserShopModelTests
{
    private static UserShopModel Shop => UserShopModel.Instance;

    /// <summary>Product 1 on the normal tab at 200 of the given price, with these contents, and product 2 on the
    /// blueprint tab at 200 gold.</summary>
    private static TestRules TwoTabs(ContentType normalPrice, params ShopContentsMaster.Record[] contents) =>
        TestRules.Start(() =>
        {
            ShopMaster.Fill(
                Rows.Shop(1, shopTab: ShopTab.Normal, priceContentType: normalPrice, priceAmount: 200),
                Rows.Shop(2, shopTab: ShopTab.Blueprint, priceContentType: ContentType.Gold, priceAmount: 200));
            ShopContentsMaster.Fill(contents);
        });

    [Fact]
    public void A_purchase_grants_everything_at_a_price_that_staff_lower_on_the_normal_tab_only()
    {
        using var rules = TwoTabs(
            ContentType.Crystal,
            new(1, 1, ContentType.Gold, ItemConstants.GoldId, 70),
            new(1, 2, ContentType.Material, SmallTables.Ore, 2));
        // The 190 crystals cover the price of 200 only after the staff discount, and the purchase
        // uses up all of them. The discount thus applies to a crystal price as well, while product
        // 2 on the blueprint tab stays at 200.
        rules.Crystal = 190;
        rules.Hire(GuildStaffConstants.StaffAbilityType.ShopGoldPriceDown);

        Assert.True(Shop.Buy(1));

        Assert.Equal((0ul, 70ul, 2ul), (rules.Crystal, rules.Gold, rules.Materials(SmallTables.Ore)));
        Assert.Equal(200u, Shop.GetPrice(2));
        // Null means that the product has no stock limit, unlike 0, which means sold out.
        Assert.Null(Shop.GetSaleCount(1));
        Assert.Equal(1, GuildStaffModel.Instance.GetUnlockProgress(GuildStaffConstants.UnlockType.BuyShopContents));
        Assert.Equal(["shop_buy shop_id=1"], rules.Analytics.Events);
    }

    [Fact]
    public void A_discount_beyond_the_whole_price_makes_a_product_free()
    {
        using var rules = TwoTabs(
            ContentType.Gold, new ShopContentsMaster.Record(1, 1, ContentType.Material, SmallTables.Ore, 2));
        GuildStaffMaster.Fill(Rows.GuildStaff(
            1, abilityType: GuildStaffConstants.StaffAbilityType.ShopGoldPriceDown, abilityArgument: 150));
        GuildStaffModel.Instance.Unlock(1);

        // 150 percent off 200 would give -100, but the price stops at 0. The purchase then
        // succeeds although the player has no gold.
        Assert.Equal((0u, 200u), (Shop.GetPrice(1), Shop.GetPrice(2)));
        Assert.True(Shop.Buy(1));
        Assert.Equal((0ul, 2ul), (rules.Gold, rules.Materials(SmallTables.Ore)));
    }

    [Fact]
    public void Daily_stock_returns_at_four_and_other_stock_never_even_when_the_table_lowers_it()
    {
        var stock = 2u;
        // The lambda captures the local variable, so product 2's stock is read again when the
        // restart fills the table. Product 1 keeps a fixed stock of 2.
        using var rules = TestRules.Start(() => ShopMaster.Fill(
            Rows.Shop(1, stock: 2, reStockType: ReStockType.Daily, priceContentType: ContentType.Gold),
            Rows.Shop(2, stock: stock, priceContentType: ContentType.Gold)));
        // Select runs the purchases in order while Assert.Equal reads the results, so each product
        // sells twice and is then refused.
        Assert.Equal([true, true, false, true, true, false], new uint[] { 1, 1, 1, 2, 2, 2 }.Select(Shop.Buy));

        rules.WaitUntil(3, 59);
        Assert.False(Shop.IsOpenShopContent(1));
        rules.WaitUntil(4);
        Assert.Equal((2u, 0u), (Shop.GetSaleCount(1), Shop.GetSaleCount(2)));

        stock = 1;
        // Two pieces were sold and the table now allows only one. The count must stop at 0 and not
        // go below it, which an unsigned number cannot show.
        rules.Restart();
        Assert.Equal(0u, Shop.GetSaleCount(2));
    }

    [Fact]
    public void A_blueprint_box_gives_each_blueprint_once_and_then_closes()
    {
        using var rules = TestRules.Start(() =>
        {
            ShopMaster.Fill(Rows.Shop(
                1, packageType: ShopPackageType.BlueprintBox, priceContentType: ContentType.Gold, priceAmount: 10));
            ShopContentsMaster.Fill(new uint[] { 11, 12, 13 }
                .Select(id => Rows.ShopContents(1, id, ContentType.Blueprint, id)));
            MissionMaster.Fill(
                Rows.Mission(1, missionType: MissionConstants.MissionType.BuyBluePrint, progressMax: 9));
        });
        rules.Gold = 100;
        // Owning blueprint 12 beforehand leaves only 11 and 13 in the box, so the third purchase
        // must fail.
        UserCraftModel.Instance.AddBlueprint(12);
        var won = new List<uint>();
        // Subscribed before the purchases, so that won holds the blueprints in the order they were
        // given. The analytics check needs that order, while the check on the contents sorts them
        // because either may come first.
        Shop.OnBlueprintUnlockAsObservable().Subscribe(won.Add);

        Assert.Equal([true, true, false], new uint[] { 1, 1, 1 }.Select(Shop.Buy));

        Assert.Equal([11u, 13u], won.Order());
        Assert.False(Shop.IsOpenShopContent(1));
        // Two purchases at 10 leave 80 of 100 gold, so the refused third one costs nothing and
        // does not count for the mission.
        Assert.Equal((80ul, 2ul), (rules.Gold, UserMissionModel.Instance.GetMissionProgress(1)));
        Assert.Equal(won.Select(id => $"shop_buy shop_id=1 blueprint_id={id}"), rules.Analytics.Events);
    }

    [Fact]
    public void A_product_is_on_sale_within_its_dates_and_after_its_quest()
    {
        // The test clock starts on the day before, so product 1 is not yet on sale and product 2
        // still is. Both change at this midnight.
        var tomorrow = new DateTime(2027, 3, 11, 0, 0, 0, DateTimeKind.Utc);
        using var rules = TestRules.Start(() =>
        {
            ShopMaster.Fill(Rows.Shop(1, startAt: tomorrow), Rows.Shop(2, endAt: tomorrow), Rows.Shop(3), Rows.Shop(4));

            // Product 4's condition names no quest, so no clear opens it.
            ShopConditionMaster.Fill(
                Rows.ShopCondition(1, 3, ConditionType.UnlockQuestClear, 7),
                Rows.ShopCondition(2, 4, ConditionType.UnlockQuestClear));
            QuestMaster.Fill(Rows.Quest(7, dungeonId: 1));
            DungeonMaster.Fill(Rows.Dungeon(1));
        });
        uint[] products = [1, 2, 3, 4];
        Assert.Equal([2u], products.Where(Shop.IsOpenShopContent));

        // One minute past midnight swaps products 1 and 2, and clearing quest 7 then opens product
        // 3.
        rules.WaitUntil(0, 1);
        UserQuestModel.Instance.SaveQuestProgress(7, floor: 1, turn: null, isClear: true);

        Assert.Equal([1u, 3u], products.Where(Shop.IsOpenShopContent));
    }
}
