/*
 * Checks how guild staff are hired, how their abilities add up and which lines they speak, all
 * through the single GuildStaffModel instance. Each test hands TestRules.Start a callback that
 * fills the master tables. Restart runs that callback again, so a test changes the tables by
 * assigning to the local variable that the callback captures. Hires and counters that still stand
 * after a Restart have come through the save.
 */
using Constants;
using static Constants.GuildStaffConstants;

namespace Game.Tests.Model;

public sealed class GuildStaffModelTests
{
    private static GuildStaffModel Model => GuildStaffModel.Instance;

    [Fact]
    public void Staff_can_be_hired_once_their_count_is_reached_and_their_abilities_add_up()
    {
        using var rules = TestRules.Start(() => GuildStaffMaster.Fill(
            Rows.GuildStaff(1, null, null, UnlockType.BuyMaterial, 50, StaffAbilityType.MaxActionPointUp, 5),
            Rows.GuildStaff(2, null, null, UnlockType.SellMaterial, 0, StaffAbilityType.MaxActionPointUp, 10)));
        // 49 is one short of member 1's 50, and the single purchase after the restart completes it
        // only because the 49 was saved. Member 2 asks for 0 and is still not offered.
        Model.UpdateUnlockProgress(UnlockType.BuyMaterial, 49);
        Assert.False(Model.HasUnlock());

        rules.Restart();
        Model.UpdateUnlockProgress(UnlockType.BuyMaterial, 1);
        Assert.Equal((true, false), (Model.CanUnlock(1), Model.CanUnlock(2)));

        var hires = 0;
        Model.OnUnlockAsObservable().Subscribe(_ => hires++);
        // Unlock does not depend on CanUnlock, so member 2 joins as well, while the repeated call
        // for member 1 raises no second event: 2 hires, and 5 + 10 = 15.
        Model.Unlock(1);
        Model.Unlock(1);
        Model.Unlock(2);
        Assert.Equal(
            (2, false, 15u),
            (hires, Model.HasUnlock(), Model.GetAbilityValue(StaffAbilityType.MaxActionPointUp)));
    }

    [Fact]
    public void A_counter_that_would_run_over_stays_at_its_largest_count()
    {
        using var rules = TestRules.Start(() => GuildStaffMaster.Fill(
            Rows.GuildStaff(1, null, null, UnlockType.SellMaterial, int.MaxValue, StaffAbilityType.None)));
        Model.UpdateUnlockProgress(UnlockType.SellMaterial, int.MaxValue);
        // One more would wrap a signed int round to a negative count and put the hire out of
        // reach.
        Model.UpdateUnlockProgress(UnlockType.SellMaterial, 1);

        rules.Restart();
        Assert.Equal((int.MaxValue, true), (Model.GetUnlockProgress(UnlockType.SellMaterial), Model.CanUnlock(1)));
    }

    [Fact]
    public void A_save_with_a_member_whom_the_tables_no_longer_hold_loads_and_that_member_adds_nothing()
    {
        GuildStaffMaster.Record[] staff =
        [
            Rows.GuildStaff(1, null, null, UnlockType.None, 0, StaffAbilityType.MaxActionPointUp, 5),
            Rows.GuildStaff(2, null, null, UnlockType.None, 0, StaffAbilityType.MaxActionPointUp, 10),
        ];
        using var rules = TestRules.Start(() => GuildStaffMaster.Fill(staff));
        Model.Unlock(1);
        Model.Unlock(2);

        staff = [staff[1]];
        rules.Host.ExpectErrors(() => rules.Restart());
        var sum = 0u;
        // Member 1 stays hired in the save, but its failed lookup logs one error and adds 0, which
        // leaves member 2's 10.
        var logged = rules.Host.ExpectErrors(() => sum = Model.GetAbilityValue(StaffAbilityType.MaxActionPointUp));
        Assert.Equal((10u, true), (sum, Model.IsUnlocked(1)));
        Assert.Contains("Master record not found", Assert.Single(logged).Message);
    }

    [Fact]
    public void Founding_staff_join_only_a_guild_that_has_fewer_members_than_there_are_founders()
    {
        uint[] founders = [1, 2];
        using var rules = TestRules.Start(() => GuildStaffMaster.Fill(Enumerable.Sequence(1u, 4u, 1u)
            .Select(id => Rows.GuildStaff(id, unLocked: founders.Contains(id)))));
        Assert.Equal([1u, 2], Hired());

        // Two members are not fewer than two founders, so 3 and 4 stay out. With three founders 2
        // < 3 holds, and only the missing 3 and 4 are added.
        founders = [3, 4];
        rules.Restart();
        Assert.Equal([1u, 2], Hired());

        founders = [2, 3, 4];
        rules.Restart();
        Assert.Equal([1u, 2, 3, 4], Hired());

        uint[] Hired() => [.. rules.ReadSave().GuildStaff.Select(staff => staff.GuildStaffId)];
    }

    [Fact]
    public void No_line_is_repeated_until_all_are_said_or_the_scene_is_left()
    {
        // At 1,000,000 to 1 the first pick is all but certain to be "No". "Yes" comes second
        // because "No" is barred until both are said, and the third call starts a new round.
        using var rules = TestRules.Start(() => GuildStaffTalkMaster.Fill(
            new(1, TalkCategory.Shop, "Common-Yes", Waight: 1),
            new(1, TalkCategory.Shop, "Common-No", Waight: 1_000_000),
            new(1, TalkCategory.Quest, "Common-Close", Waight: 0)));

        Assert.Equal(("No", "Yes", "No"), (Talk(), Talk(), Talk()));
        rules.GoTo(Scenes.Shop);

        // Had the scene not changed, "Yes" would be the only line left in this round.
        Assert.Equal("No", Talk());
        Assert.Null(Model.GetTalk(1, TalkCategory.Quest));
        Assert.Null(Model.GetTalk(2, TalkCategory.Shop));

        static string? Talk() => Model.GetTalk(1, TalkCategory.Shop)!.Text;
    }
}
