/*
 * Tests how action points are spent, granted and refilled over time. The starting maximum is 100
 * and one point returns each minute, also while the game is closed. Each test spends or grants
 * points through UserResourceModel or the contents manager, moves the clock with Wait or Restart,
 * and reads the balance from the rules.
 */
using Constants;
using Orbelin.Client;

namespace Game.Tests.Model;

public sealed class ActionPointTests
{
    private static UserResourceModel Resources => UserResourceModel.Instance;

    [Fact]
    public void A_point_comes_back_each_minute_whether_or_not_the_game_runs()
    {
        using var rules = TestRules.Start();
        rules.Wait(TimeSpan.FromSeconds(45));
        Resources.ConsumeActionPoint(60);

        // The minute runs from the spend, not from the start of the game. After 55 seconds nothing
        // has come back, and after 65 there is one point. Thirty minutes away then add 30, and
        // five hours stop at 100.
        rules.Wait(TimeSpan.FromSeconds(55));
        Assert.Equal(40u, rules.ActionPoint);
        rules.Wait(TimeSpan.FromSeconds(10));
        Assert.Equal(41u, rules.ActionPoint);
        rules.Restart(TimeSpan.FromMinutes(30));
        Assert.Equal(71u, rules.ActionPoint);
        rules.Restart(TimeSpan.FromHours(5));
        Assert.Equal(100u, rules.ActionPoint);
    }

    [Fact]
    public void A_restart_after_a_spend_in_the_middle_of_a_minute_costs_no_point()
    {
        using var rules = TestRules.Start();
        Resources.ConsumeActionPoint(10);
        rules.Wait(TimeSpan.FromSeconds(30));
        // This second spend falls halfway through the minute begun by the first. Loading the save
        // must give exactly 100 - 20 = 80.
        Resources.ConsumeActionPoint(10);

        rules.Restart();

        Assert.Equal(80u, rules.ActionPoint);
    }

    [Fact]
    public void A_grant_may_exceed_the_maximum_and_survives_a_restart()
    {
        using var rules = TestRules.Start();
        UserContentsManager.Instance.Add(ContentType.ActionPoint, ItemConstants.ActionPointId, 50);

        // An hour away neither adds to a balance above the maximum nor cuts it back to 100.
        rules.Restart(TimeSpan.FromHours(1));
        Assert.Equal(150u, rules.ActionPoint);

        // Spending more than the 150 held stops at zero. With overMax off, a grant of 500 stops at
        // 100.
        Resources.ConsumeActionPoint(200);
        Assert.Equal(0u, rules.ActionPoint);
        Resources.AddActionPoint(500, overMax: false);
        Assert.Equal(100u, rules.ActionPoint);
    }

    [Fact]
    public void The_counter_refills_to_a_maximum_that_has_risen_while_it_ran()
    {
        using var rules = TestRules.Start();
        rules.Hire(GuildStaffConstants.StaffAbilityType.MaxActionPointUp);
        Resources.UpdateMaxActionPoint();
        rules.Wait(TimeSpan.FromHours(1));
        Assert.Equal((105ul, 105ul), (rules.ActionPoint, Resources.MaxActionPoint));

        // The building raises the maximum to 115 and also grants 115 points on top of the 105
        // held. Spending 200 leaves 20, and three hours are more than the 95 minutes needed to
        // reach the new maximum.
        rules.Build(FacilityConstants.FacilityType.User_ActionPointMaxUp);
        Assert.Equal(105u + 115, rules.ActionPoint);
        Resources.ConsumeActionPoint(200);
        rules.Wait(TimeSpan.FromHours(3));
        Assert.Equal(115u, rules.ActionPoint);
    }

    [Fact]
    public void A_charge_boost_doubles_the_pace_while_it_lasts()
    {
        using var rules = TestRules.Start();
        Resources.ConsumeActionPoint(100);
        var end = SystemModel.Instance.LocalTime.AddSeconds(630);
        UserBonusBoostModel.Instance.Add(BonusBoostConstants.BonusBoostType.ActionPointChargeBoost, "", end);

        // At one point per 30 seconds, 620 seconds give 20 points, the last at 600. The remaining
        // 635 seconds bring only ten more, at one a minute. A further point at 630, when the boost
        // ends, would make the total 31.
        rules.Wait(TimeSpan.FromSeconds(620));
        Assert.Equal(20u, rules.ActionPoint);
        rules.Wait(TimeSpan.FromSeconds(15));
        rules.Wait(TimeSpan.FromMinutes(10));
        Assert.Equal(30u, rules.ActionPoint);
    }
}
