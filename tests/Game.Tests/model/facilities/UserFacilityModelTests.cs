/*
 * Tests how facilities are bought, raised and read back from the save through UserFacilityModel.
 * Each test starts its own TestRules with the tables it needs, and the fill callback runs again on
 * Restart, so a test can change the tables between two runs of the game. Upgrades are judged by
 * the gold left, the facility's level and the value of its effect. The later tests save a level,
 * restart, and check what loading makes of it.
 */
using static Constants.FacilityConstants;

namespace Game.Tests.Model;

public sealed class UserFacilityModelTests
{
    private const FacilityType Forge = FacilityType.Craft_UpgradeSuccessUp;
    private const uint ForgeId = (uint)Forge;

    private static UserFacilityModel Model => UserFacilityModel.Instance;

    [Fact]
    public void Each_level_costs_its_own_price_and_a_refusal_costs_nothing()
    {
        // The second number is the level being left: 100 gold leads from level 0 to 1, and 250
        // from 1 to 2. Level 2 has no row, so the last attempt is refused even with 900 gold.
        using var rules = TestRules.Start(() => FacilityUpgradeMaster.Fill(new(ForgeId, 0, 100), new(ForgeId, 1, 250)));
        var announced = new List<uint>();
        Model.OnUpgradeAsObservable().Subscribe(announced.Add);

        Assert.Equal((false, 99ul, 0f), Upgrade(gold: 99));
        Assert.Equal((true, 0ul, 10f), Upgrade(gold: 100));
        Assert.Equal((true, 50ul, 20f), Upgrade(gold: 300));
        Assert.Equal((false, 900ul, 20f), Upgrade(gold: 900));
        Assert.Equal([ForgeId, ForgeId], announced);

        (bool, ulong, float) Upgrade(ulong gold)
        {
            // Gold is set afresh before each attempt, so the amount returned shows just what that
            // attempt took: 300 less 250 leaves 50.
            rules.Gold = gold;
            return (Model.UpgradeFacility(ForgeId), rules.Gold, Model.GetFacilityStatusValue(Forge));
        }
    }

    [Fact]
    public void A_new_facility_starts_at_level_one_whatever_its_effect_rows()
    {
        using var rules = TestRules.Start(() => FacilityStatusMaster.Fill(new FacilityStatusMaster.Record(1, 1, 5f)));
        rules.Gold = 1000;

        Assert.True(Model.UpgradeFacility(ForgeId));

        Assert.Equal(1u, Model.GetFacility(ForgeId)!.Level);
    }

    [Fact]
    public void A_facility_that_its_tables_give_no_levels_is_refused_before_any_gold_is_spent()
    {
        // The effect rows cover facility 1 alone, so the forge has no levels in the table. Its
        // first build still succeeds, and the attempt to go past level 1 is the one that throws.
        using var rules = TestRules.Start(() => FacilityStatusMaster.Fill(new FacilityStatusMaster.Record(1, 1, 5f)));
        rules.Gold = 1000;
        Assert.True(Model.UpgradeFacility(ForgeId));
        rules.Gold = 1000;

        Assert.ThrowsAny<InvalidOperationException>(() => Model.UpgradeFacility(ForgeId));

        Assert.Equal((1000ul, 1u), (rules.Gold, Model.GetFacility(ForgeId)!.Level));
    }

    [Fact]
    public void Raising_the_action_point_maximum_adds_a_full_measure_once()
    {
        using var rules = TestRules.Start();
        // Spending 60 of 100 points leaves 40. The raised maximum of 110 is then added whole,
        // which gives 150, more than the maximum itself. The second building and the restart must
        // not add it again.
        UserResourceModel.Instance.ConsumeActionPoint(60);

        rules.Build(FacilityType.User_ActionPointMaxUp);
        rules.Build(Forge);
        rules.Restart();

        Assert.Equal((150ul, 110ul), (rules.ActionPoint, UserResourceModel.Instance.MaxActionPoint));
    }

    [Fact]
    public void Only_the_first_facility_of_a_type_has_an_effect()
    {
        // Two facilities share the forge's type, and the first in the table is not the one that
        // gets built. The effect is read from the first, so it stays 0 although the forge exists.
        using var rules = TestRules.Start(() => FacilityMaster.Fill(
            Rows.Facility(1, Forge),
            Rows.Facility(ForgeId, Forge)));

        rules.Build(Forge);

        Assert.Equal((true, 0f), (Model.IsFacilityExist(ForgeId), Model.GetFacilityStatusValue(Forge)));
    }

    [Fact]
    public void Loading_lowers_a_level_that_the_tables_do_not_reach()
    {
        using var rules = TestRules.Start();
        rules.Build(Forge);
        // Level 12 is written straight to the facility, past the checks of an upgrade. The
        // assertion reads the save after the restart, so the lowered level must have been stored
        // and not only shown.
        Model.GetFacility(ForgeId)!.SetLevel(12);

        rules.Restart();

        Assert.Equal(3u, rules.ReadSave().Facility.Single().Level);
    }

    // A facility dropped from the tables by an update still stands in the player's save.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_facility_that_the_tables_no_longer_describe_keeps_its_level_when_the_save_is_read(bool unlisted)
    {
        // The fill callback reads this flag each time it runs. It is false while the forge is
        // built and true by the restart, so the facility list shrinks only for the second run.
        var dropped = false;
        using var rules = TestRules.Start(() =>
        {
            FacilityStatusMaster.Fill(new FacilityStatusMaster.Record(1, 1, 5f));
            if (dropped && unlisted)
            {
                FacilityMaster.Fill(Rows.Facility(1, FacilityType.User_ActionPointMaxUp));
            }
        });
        rules.Build(Forge);
        dropped = true;
        // A level of 4 tells a kept level apart from both a reset to 0 and a fresh start at 1.
        Model.GetFacility(ForgeId)!.SetLevel(4);

        // The missing record is looked up, and the lookup says so.
        rules.Host.ToleratesErrors = unlisted;
        rules.Restart();

        Assert.Equal((true, 4u), (Model.IsSaveDataLoaded, Model.GetFacility(ForgeId)?.Level ?? 0));
    }
}
