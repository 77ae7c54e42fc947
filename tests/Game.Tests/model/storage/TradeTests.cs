/*
 * Checks trade prices, totals and what a purchase or sale does to gold, stacks, missions and staff
 * counters. TestRules starts the game on small tables in which Ore costs 100 and sells for 30, a
 * ticket costs 50 and Gem cannot be sold; the expected numbers rest on these. TradeModel gives the
 * prices and says whether a trade took place, while UserStorageModel holds the stacks and is
 * called directly where counters and stock are tested.
 */
using Constants;
using Orbelin.Client.Data;
using static Constants.FacilityConstants;
using static Constants.GuildStaffConstants;
using static Constants.MissionConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class TradeTests
{
    private static UserStorageModel Storage => UserStorageModel.Instance;

    private static TradeModel Trade => TradeModel.Instance;

    [Fact]
    public void Staff_and_facilities_improve_the_prices_rounding_up_in_single_precision()
    {
        using var rules = TestRules.Start();
        Assert.Equal((100u, 30u), Prices());

        // Each price first gets one improvement, buying from staff and selling from a facility,
        // and then the other kind as well. The second round thus shows that both count together:
        // 100, 95, 84 and 30, 33, 35.
        rules.Hire(StaffAbilityType.TradeMaterialBuyPriceDown);
        rules.Build(FacilityType.Trade_SellPriceUp);
        Assert.Equal((95u, 33u), Prices());

        rules.Build(FacilityType.Trade_BuyPriceDown);
        rules.Hire(StaffAbilityType.TradeMaterialSellPriceUp);
        Assert.Equal((84u, 35u), Prices());

        static (uint, uint) Prices() => (Trade.GetBuyPrice(Ore), Trade.GetSellPrice(Ore));
    }

    [Fact]
    public void A_discount_beyond_the_whole_price_makes_an_item_free()
    {
        using var rules = TestRules.Start();
        // An argument of 150 takes off more than the whole price. The result has to stop at 0,
        // because an unsigned price cannot go below it.
        GuildStaffMaster.Fill(Rows.GuildStaff(
            1, abilityType: StaffAbilityType.TradeMaterialBuyPriceDown, abilityArgument: 150));
        GuildStaffModel.Instance.Unlock(1);

        Assert.Equal((0u, 30u), (Trade.GetBuyPrice(Ore), Trade.GetSellPrice(Ore)));
    }

    [Fact]
    public void A_total_counts_only_items_with_an_amount()
    {
        using var rules = TestRules.Start();
        // Buying counts 3 × 100 for the ore and 2 × 50 for the tickets, selling only 3 × 30. The
        // ore without an amount and the sword add to neither total.
        ContentData[] goods =
        [
            new(ContentType.Material, Ore, 3),
            new(ContentType.Ticket, ItemConstants.SkipTicketId, 2),
            new(ContentType.Material, Ore),
            new(ContentType.Weapon, Sword, 1),
        ];

        Assert.Equal((400u, 90u), (Trade.CalcTotalBuyGold(goods), Trade.CalcTotalSellGold(goods)));
    }

    [Fact]
    public void A_trade_short_of_gold_or_without_a_price_changes_nothing()
    {
        using var rules = TestRules.Start();
        rules.GiveMaterials(Gem, 2);
        rules.Gold = 99;

        // 99 is one short of the price of an ore. Gold and both stacks are compared after the
        // refusals, since a refused trade must take neither payment nor goods. Exactly 100 is
        // enough and leaves 0.
        Assert.False(Trade.Buy([new(ContentType.Material, Ore, 1)]));
        Assert.False(Trade.Sell([new(ContentType.Material, Gem, 2)]));
        Assert.Equal((99ul, 0ul, 2ul), (rules.Gold, rules.Materials(Ore), rules.Materials(Gem)));

        rules.Gold = 100;
        Assert.True(Trade.Buy([new(ContentType.Material, Ore, 1)]));
        Assert.Equal((0ul, 1ul), (rules.Gold, rules.Materials(Ore)));
    }

    // An id that the item table does not hold has no price either way, and the lookup reports it.
    [Fact]
    public void An_item_that_the_tables_do_not_hold_has_no_price()
    {
        using var rules = TestRules.Start();
        const uint Dropped = 519_999;
        ContentData[] goods = [new(ContentType.Material, Dropped, 1)];

        // The assertion runs inside ExpectErrors because the lookups log their errors while it is
        // evaluated.
        var errors = rules.Host.ExpectErrors(() => Assert.Equal(
            (0u, 0u, false),
            (Trade.GetBuyPrice(Dropped), Trade.GetSellPrice(Dropped), Trade.Sell(goods))));

        Assert.All(errors, error => Assert.Contains("Master record not found.", error.Message));
    }

    [Fact]
    public void Only_trades_of_materials_that_took_place_count_for_missions_and_staff()
    {
        // A goal of 99 lies well above the counts reached here, so no progress is cut off at its
        // goal.
        using var rules = TestRules.Start(() => MissionMaster.Fill(
            Rows.Mission(1, missionType: MissionType.BuyMaterial, progressMax: 99),
            Rows.Mission(2, missionType: MissionType.SellMaterial, progressMax: 99)));
        rules.Gold = 1050;
        rules.GiveMaterials(Gem, 5);

        // One ticket and 10 ore cost 50 + 1000, which is all the gold, so the next two purchases
        // fail. In the mixed sale the 4 ore bring 120 and the gems stay. The counters therefore
        // see 10 bought and 4 sold, without the ticket or the failed trades.
        Storage.Buy([new(ContentType.Ticket, ItemConstants.SkipTicketId, 1), new(ContentType.Material, Ore, 10)]);
        Storage.Buy(ContentType.Material, Ore, 1);
        Storage.Buy(ContentType.Material, Gem, 1);
        Storage.Sell([new(ContentType.Material, Ore, 4), new(ContentType.Material, Gem, 5)]);

        Assert.Equal((120ul, 6ul, 5ul), (rules.Gold, rules.Materials(Ore), rules.Materials(Gem)));
        Assert.Equal([10ul, 4ul], new uint[] { 1, 2 }.Select(UserMissionModel.Instance.GetMissionProgress));
        UnlockType[] counters = [UnlockType.BuyMaterial, UnlockType.SellMaterial];
        Assert.Equal([10, 4], counters.Select(GuildStaffModel.Instance.GetUnlockProgress));
    }

    // A count past 2^24 has no exact single-precision value: the stack must not round it.
    [Fact]
    public void A_stack_keeps_its_exact_count_and_stops_at_the_most_it_can_hold()
    {
        using var rules = TestRules.Start();

        rules.GiveMaterials(Ore, 16_777_217);
        Assert.Equal(16_777_217ul, rules.Materials(Ore));

        // This brings the stack to one below uint.MaxValue. Adding 2 more would wrap round to 0,
        // but the count stops at the maximum.
        rules.GiveMaterials(Ore, uint.MaxValue - 16_777_218);
        Assert.Equal(uint.MaxValue - 1ul, rules.Materials(Ore));

        rules.GiveMaterials(Ore, 2);
        Assert.Equal(uint.MaxValue, rules.Materials(Ore));
    }

    [Fact]
    public void A_stack_cannot_be_oversold_and_stays_unlisted_when_it_is_used_up()
    {
        using var rules = TestRules.Start();
        var updates = 0;
        // Two updates are expected, one from the gift and one from the sale of all 3. The sale
        // that throws and the one from the empty stack raise none.
        Storage.OnUpdateAsObservable().Subscribe(_ => updates++);
        rules.GiveMaterials(Ore, 3);

        // A plain error, as for any call that the game should never make.
        var oversold = Assert.Throws<Exception>(() => Storage.Sell(ContentType.Material, Ore, 4));
        Assert.Equal(
            $"Not enough items in stock.\nContentType:Material\ncontentId:{Ore}\nstock:3\nsell:4", oversold.Message);
        Storage.Sell(ContentType.Material, Ore, 3);
        // With a stock of 0 the sale is passed over in silence, unlike the oversale from a stock
        // of 3.
        Storage.Sell(ContentType.Material, Ore, 1);

        Assert.Equal((90ul, 2), (rules.Gold, updates));
        Assert.Empty(Storage.GetItems());
        // The used-up stack remains in the save with a count of 0, and only the listing leaves it
        // out.
        Assert.Equal(0u, Assert.Single(rules.ReadSave().Items).Num);
        Assert.Throws<InvalidDataException>(() => Storage.GetNum(ContentType.Weapon, Sword));
    }
}
