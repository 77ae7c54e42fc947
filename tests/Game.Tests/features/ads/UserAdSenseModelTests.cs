/*
 * Checks the rules by which UserAdSenseModel lists, bars, counts and pays offers, by calling the
 * model directly instead of going through windows. Most tests have TestRules start the game on the
 * small table from FillOffers, then move its clock or restart it to see what lasts.
 */
using Constants;
using Orbelin.Client.Model.Explore;
using static Constants.AdSenseConstants;

namespace Game.Tests.Features;

public sealed class UserAdSenseModelTests
{
    /// <summary>
    /// Ids of the table built in FillOffers. They differ from those in AdsManagerTests, where
    /// experience is offer 5.
    /// </summary>
    private const uint Bonus = 1;
    private const uint Charge = 2;
    private const uint Experience = 3;
    private const uint Respawn = 4;
    private const uint Supplies = 5;

    private static UserAdSenseModel Offers => UserAdSenseModel.Instance;

    [Fact]
    public void The_list_is_made_once_the_save_is_read_with_the_tables()
    {
        using var rules = TestRules.Install(FillOffers);
        rules.LogIn();
        Assert.Null(Offers.CurrentAdSenseIds);

        rules.EnterHome();
        // Charge has sort order 1 and Bonus 2, hence this order. Experience and Respawn are in the
        // table too, but not in the list.
        Assert.Equal([Charge, Bonus], Offers.CurrentAdSenseIds!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-10)]
    public void A_limit_holds_across_a_restart_and_is_renewed_at_four_in_a_running_game(int utcOffset)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Zone", TimeSpan.FromHours(utcOffset), "Zone", "Zone");
        using var rules = TestRules.Start(FillOffers, new ManualClock { Zone = zone });
        Offers.ReceiveAdSenseReward(Bonus);
        Assert.Equal([Charge, Bonus], Offers.CurrentAdSenseIds!);
        // The daily limit is 2: the first viewing left the offer in the list, and this one takes
        // it out.
        Offers.ReceiveAdSenseReward(Bonus);
        Assert.Equal([Charge], Offers.CurrentAdSenseIds!);

        rules.WaitUntil(3, 58);
        rules.Restart();
        // Two minutes before the change the limit still holds after the restart, with both
        // viewings counted and 2 × 50 = 100 crystals paid.
        Assert.Equal((true, 2u, 100ul), (Offers.IsAdSenseLimit(Bonus), Offers.GetReceivedCount(Bonus), rules.Crystal));

        rules.WaitUntil(4);
        // There was no restart this time, so the running game itself must have noticed the new
        // day, whatever the offset of its zone.
        Assert.False(Offers.IsAdSenseLimit(Bonus));
    }

    [Theory]
    [InlineData("UTC")]
    [InlineData("Europe/Berlin")]
    public void A_boost_bars_its_offer_for_exactly_its_hours_across_a_restart(string zone)
    {
        // Half an hour before the clocks go forward in Berlin.
        var clock = new ManualClock
        {
            UtcNow = new(2027, 3, 28, 0, 30, 0, DateTimeKind.Utc),
            Zone = TimeZoneInfo.FindSystemTimeZoneById(zone),
        };
        using var rules = TestRules.Start(FillOffers, clock);
        var start = SystemModel.Instance.CurrentUnixTime;
        Offers.ReceiveAdSenseReward(Charge);

        rules.Restart(TimeSpan.FromMinutes(119));
        // Two hours are 7200 seconds, and counting from start as the first, the last is start +
        // 7199. In Berlin an hour is skipped within that span, so reckoning in local time could
        // miss this number.
        Assert.Equal(start + 7199, Assert.Single(UserBonusBoostModel.Instance.BonusBoosts).ExpireAt);
        // Charge has no daily limit: the running boost alone bars it, and its count stays at zero.
        Assert.Equal((true, 0u), (Offers.IsAdSenseLimit(Charge), Offers.GetReceivedCount(Charge)));

        var updates = 0;
        UserBonusBoostModel.Instance.OnUpdateAsObservable().Subscribe(_ => updates++);
        // The last minute passes on the clock, and the steps after it let the running game notice.
        // Exactly one update must be told, not one for each frame.
        rules.Wait(TimeSpan.FromMinutes(1));
        rules.Host.StepSeconds(3);
        Assert.Equal((false, 1), (Offers.IsAdSenseLimit(Charge), updates));
    }

    [Fact]
    public void Experience_is_offered_only_while_someone_can_use_it_and_no_such_boost_runs()
    {
        using var rules = TestRules.Start(FillOffers);
        rules.GiveCharacter(SmallTables.Squire).AddExp(9999);
        // With 9999 points the squire can use no more, so the offer is barred until the adept, who
        // was given none, joins.
        Assert.True(Offers.IsAdSenseLimit(Experience));
        rules.GiveCharacter(SmallTables.Adept);
        Assert.False(Offers.IsAdSenseLimit(Experience));

        Offers.ReceiveAdSenseReward(Experience);
        Assert.True(Offers.IsAdSenseLimit(Experience));
        // 1.1 hours outlast the one hour of the boost.
        rules.Restart(TimeSpan.FromHours(1.1));
        Assert.Contains(Experience, Offers.CurrentAdSenseIds!);
    }

    [Fact]
    public void A_request_waits_for_the_view_that_serves_it()
    {
        using var rules = TestRules.Start(FillOffers);
        UserAdSenseModel.AdSenseAsyncHandler? playing = null;
        Offers.OnRequestPlayAdSenseAsObservable()
            .Where(handler => handler.adsId == Respawn)
            .Subscribe(handler => (playing = handler).Begin());
        // The filter above lets only Respawn through, so nobody begins this request and it must
        // end at once instead of waiting for a view.
        Assert.True(Offers.RequestPlayAdSense(Bonus).IsCompleted);

        var request = Offers.RequestPlayAdSense(Respawn);
        // The view has called Begin but not End, so the request must stay open however many frames
        // pass.
        rules.Host.Step(5);
        Assert.False(request.IsCompleted);

        playing!.End();
        rules.Host.Await(request);
    }

    [Fact]
    public void The_drop_bonus_grants_gold_and_materials_twice_more()
    {
        using var rules = TestRules.Start();
        RewardInfo[] drops =
        [
            new() { ContentType = ContentType.Gold, Num = 100 },
            new() { ContentType = ContentType.Material, ContentId = SmallTables.Ore, Num = 5 },
            new() { ContentType = ContentType.Weapon, ContentId = SmallTables.Sword, Num = 1 },
            new() { ContentType = ContentType.Gold },
        ];

        var granted = Offers.ReceiveAdSenseRewardExploreAquireContents(drops);

        // 100 gold and 5 ore are granted twice over, as 200 and 10; the drops themselves are not
        // added, or the gold would be 300. The sword is neither gold nor material, and the last
        // drop has an amount of zero, so two grants remain.
        Assert.Equal((2, 200ul, 10ul), (granted.Length, rules.Gold, rules.Materials(SmallTables.Ore)));
    }

    [Fact]
    public void A_view_that_its_screen_rewards_is_counted_saved_and_told_but_grants_nothing_here()
    {
        using var rules = TestRules.Start(() =>
        {
            FillOffers();
            AdSenseMaster.Fill(
            [
                .. AdSenseMaster.GetAllRecords(),
                Rows.AdSense(
                    Supplies,
                    category: AdSenseCategory.ReceiveIdleRewardSupplies,
                    sortOrder: 2,
                    dailyLimit: 2,
                    time: 1),
            ]);
            // Both offers get a reward row on purpose: crystals that stay the same then show that
            // the rows were passed over, not that there were none.
            AdsRewardMaster.Fill(
            [
                .. AdsRewardMaster.GetAllRecords(),
                new(Supplies, 1, ContentType.Crystal, ItemConstants.CrystalId, 50),
                new(Respawn, 1, ContentType.Crystal, ItemConstants.CrystalId, 50),
            ]);
        });
        var told = new List<uint>();
        Offers.OnReceiveRewardAsObservable().Subscribe(told.Add);
        var crystals = rules.Crystal;
        // Bonus and Supplies share sort order 2 and come out as they stand in the table, which is
        // also the order of their ids.
        Assert.Equal([Charge, Bonus, Supplies], Offers.CurrentAdSenseIds!);

        Offers.ReceiveAdSenseReward(Supplies);
        Offers.ReceiveAdSenseReward(Respawn);
        Offers.ReceiveAdSenseReward(Supplies);

        Assert.Equal([Supplies, Respawn, Supplies], told);
        Assert.Equal(crystals, rules.Crystal);
        // Two viewings have used up the daily limit of Supplies, so it has left the list.
        Assert.Equal([Charge, Bonus], Offers.CurrentAdSenseIds!);
        var counted = rules.ReadSave().Progress.Daily.AdsProgress;
        // Respawn was told to listeners but has no daily limit, and the save holds no count for
        // it.
        Assert.Equal((Supplies, 2), (Assert.Single(counted).adsId, counted[0].count));
    }

    /// <summary>
    /// Bonus has a daily limit of 2 and the only reward row, 50 crystals a viewing. Charge and
    /// Experience run for two hours and one hour, and Respawn has neither limit nor time.
    /// </summary>
    private static void FillOffers()
    {
        AdSenseMaster.Fill(
            Rows.AdSense(Bonus, category: AdSenseCategory.SpecialAdsBonus, sortOrder: 2, dailyLimit: 2),
            Rows.AdSense(Charge, category: AdSenseCategory.ActionPointChargeBoost, sortOrder: 1, time: 2),
            Rows.AdSense(Experience, category: AdSenseCategory.ExpBoost, time: 1),
            Rows.AdSense(Respawn, category: AdSenseCategory.ChallengeQuestRespawn));
        AdsRewardMaster.Fill(new AdsRewardMaster.Record(Bonus, 1, ContentType.Crystal, ItemConstants.CrystalId, 50));
    }
}
