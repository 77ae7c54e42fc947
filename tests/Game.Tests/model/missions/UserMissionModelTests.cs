/*
 * Tests the life of a mission in UserMissionModel: progress, achievement, claiming, renewal and
 * listing. Progress is added either by type, which moves the matching missions together, or by id,
 * which moves one. ReceiveReward then pays a mission that has reached its maximum and does nothing
 * for the others used here. The helpers Mission, List and Claim keep the tables and steps short.
 * Several tests restart the game or move its clock, because renewal and clean-up depend on the
 * time and on what the save holds.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Tutorial;
using static Constants.MissionConstants;

namespace Game.Tests.Model;

public sealed class UserMissionModelTests
{
    private static UserMissionModel Missions => UserMissionModel.Instance;

    [Fact]
    public void A_mission_is_achieved_once_at_its_maximum_and_pays_once()
    {
        using var rules = TestRules.Start(() =>
        {
            MissionMaster.Fill(Mission(1, max: 3));
            MissionRewardMaster.Fill(new(1, 1, ContentType.Gold, 0, 100), new(1, 2, ContentType.Crystal, 0, 5));
        });
        var events = new List<string>();
        Missions.OnAchieveMissionsAsObservable().Subscribe(id => events.Add($"achieved {id}"));
        Missions.OnReceiveRewardAsObservable().Subscribe(id => events.Add($"claimed {id}"));

        // Progress goes from 2 past the maximum and must stop at 3: adding the largest ulong to 2
        // would wrap round to 1. A claim follows each update, so the first comes too early and the
        // last too late, and only the middle one pays.
        foreach (var amount in new ulong[] { 2, ulong.MaxValue, 1 })
        {
            Missions.UpdateProgress(MissionType.Login, amount);
            Missions.ReceiveReward(1);
        }

        Assert.Equal(["achieved 1", "claimed 1"], events);
        Assert.Equal((3ul, 100ul, 5ul), (Missions.GetMissionProgress(1), rules.Gold, rules.Crystal));
    }

    [Fact]
    public void Progress_during_the_tutorial_is_lost()
    {
        // Install leaves the login, the way home and the end of the tutorial to the test. Progress
        // reported before Finish is dropped and not kept for later, so only the 2 reported
        // afterwards count.
        using var rules = TestRules.Install(() => MissionMaster.Fill(Mission(1, max: 9)));
        rules.LogIn();
        rules.EnterHome();

        Missions.UpdateProgress(MissionType.Login, 1);
        TutorialManager.Instance.Finish();
        Missions.UpdateProgress(MissionType.Login, 2);

        Assert.Equal(2u, Missions.GetMissionProgress(1));
    }

    [Fact]
    public void Reading_the_save_again_achieves_nothing()
    {
        using var rules = TestRules.Start(() => MissionMaster.Fill(
            Rows.Mission(1, missionType: MissionType.CharacterLevelup, progressMax: 1, argument1: 2)));
        rules.GiveCharacter(SmallTables.Squire);
        rules.Host.Step();
        // The subscription comes after the character has been given, so only the load below can
        // set it off.
        Missions.OnAchieveMissionsAsObservable().Subscribe(_ => Assert.Fail("Achieved by loading."));

        SaveDataManager.Load();

        Assert.Equal(0u, Missions.GetMissionProgress(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Daily_missions_renew_at_four_and_weekly_ones_on_sunday(bool running)
    {
        // Missions 1 to 3 show what can be claimed. Missions 4 and 5, with a maximum out of reach,
        // show how far daily and weekly progress has run since it was last cleared.
        using var rules = TestRules.Start(() => MissionMaster.Fill(
            Mission(1, MissionCategory.Daily),
            Mission(2, MissionCategory.Weekly),
            Mission(3, MissionCategory.Main),
            Mission(4, MissionCategory.Daily, max: 99),
            Mission(5, MissionCategory.Weekly, max: 99)));
        var achieved = new List<string>();

        // From Wednesday noon to 03:59 and 04:00:00 on Thursday, on Sunday, and on the Sunday after.
        var moment = SystemModel.Instance.LocalTime;
        foreach (var minutes in new[] { 0, (16 * 60) - 1, 1, (72 * 60) - 1, 1, (168 * 60) - 1, 1 })
        {
            // The wait is measured to a fixed target moment, so time that passes within a step
            // does not add up. The step is spent either with the game running or with it closed,
            // and both must renew alike.
            moment += TimeSpan.FromMinutes(minutes);
            (running ? rules.Wait : (Action<TimeSpan>)rules.Restart)(moment - SystemModel.Instance.LocalTime);
            Missions.UpdateProgress(MissionType.Login, 1);
            uint[] claimable = [.. new uint[] { 1, 2, 3 }.Where(Missions.IsPossibleToReward)];
            Array.ForEach(claimable, Missions.ReceiveReward);
            var (daily, weekly) = (Missions.GetMissionProgress(4), Missions.GetMissionProgress(5));
            // An entry such as \"12:11\" means that missions 1 and 2 could be claimed and that
            // daily and weekly progress both stand at 1.
            achieved.Add($"{string.Concat(claimable)}:{daily}{weekly}");
        }

        // At 03:59 on Thursday nothing is claimable and both counts reach 2. At 04:00 the daily
        // count is back at 1 while the weekly one goes on to 3, until Sunday at 04:00 resets both.
        Assert.Equal(["123:11", ":22", "1:13", "1:14", "12:11", "1:12", "12:11"], achieved);
        // The daily mission was claimed in six of the seven steps, the exception being 03:59 on
        // Thursday. Renewal must keep this count.
        Assert.Equal(6u, Missions.GetUserMissionData(1).ClearCount);
    }

    [Fact]
    public void A_daily_mission_cleared_today_stays_cleared_with_the_clock_moved_back()
    {
        using var rules = TestRules.Start(() =>
        {
            MissionMaster.Fill(Mission(1, MissionCategory.Daily));
            MissionRewardMaster.Fill(new MissionRewardMaster.Record(1, 1, ContentType.Gold, 0, 100));
        });
        Claim(1);

        // The clock goes back a day and then returns to the day of the first claim. Neither move
        // may renew the mission, or the same day would pay twice.
        rules.Restart(TimeSpan.FromDays(-1));
        Claim(1);
        var back = (Missions.IsMissionCleared(1), Missions.IsRewardReceived(1), Missions.GetMissionProgress(1));
        rules.Restart(TimeSpan.FromDays(1));
        Claim(1);
        var again = (Missions.IsMissionCleared(1), Missions.IsRewardReceived(1), Missions.GetMissionProgress(1));

        Assert.Equal([(true, true, 1ul), (true, true, 1ul)], [back, again]);
        Assert.Equal((1u, 100ul), (Missions.GetUserMissionData(1).ClearCount, rules.Gold));
    }

    [Fact]
    public void A_mission_is_listed_once_its_requirement_is_cleared_and_pays_once_that_is_saved()
    {
        using var rules = TestRules.Start(() =>
        {
            MissionMaster.Fill(Mission(1), Mission(2));
            MissionUnlockMaster.Fill(new MissionUnlockMaster.Record(2, 1, RequireMissionId: 1));
        });
        // Mission 2 reaches its maximum while its requirement is still open, so it appears neither
        // in the list nor in the badge count.
        Missions.UpdateProgress(2, 1);
        Assert.Equal([1u], List());
        Assert.Equal(0, Missions.GetBadgeCount());

        Missions.UpdateProgress(1, 1);
        // This claim comes before the clearing of mission 1 has been saved and is refused. The
        // badge count of 2 below shows that mission 2 is still waiting to be claimed.
        Missions.ReceiveReward(2);
        Assert.Equal([1u, 2u], List());
        Assert.Equal(2, Missions.GetBadgeCount());

        // The step lets the save go through, after which the same claim succeeds.
        rules.Host.Step();
        Missions.ReceiveReward(2);
        Assert.True(Missions.IsRewardReceived(2));
    }

    [Fact]
    public void The_list_orders_by_state_and_hides_later_group_members_and_a_finished_beginner_set()
    {
        using var rules = TestRules.Start(() =>
        {
            // The rows are in reverse, so the order of the list must come from the sort order,
            // which equals the id.
            MissionMaster.Fill(
                Mission(6), Mission(5), Mission(4), Mission(3, group: 1), Mission(2, group: 1), Mission(1, group: 1));
            BeginnerMissionMaster.Fill(Rows.BeginnerMission(4), Rows.BeginnerMission(5));
        });
        Assert.Equal([1u, 4, 5, 6], List());

        Claim(1, 4);
        Missions.UpdateProgress(6, 1);
        // The claimable 6 comes first, then the open 2 and 5, and the claimed 4 last. Mission 2
        // has taken the place of 1 in their group.
        Assert.Equal([6u, 2, 5, 4], List());

        Claim(2, 3, 5);
        // Claiming 5 completes the beginner set, so 4 goes as well, although it was still listed
        // after its own claim.
        Assert.Equal([6u], List());
    }

    [Fact]
    public void A_mission_that_has_left_the_table_leaves_the_save()
    {
        MissionMaster.Record[] table = [Mission(1), Mission(2)];
        // The callback reads the variable and not a copy of its first value, so the restart below
        // fills the new table.
        using var rules = TestRules.Start(() => MissionMaster.Fill(table));
        Claim(1, 2);

        table = [Mission(2), Mission(3)];
        rules.Restart();

        var saved = rules.ReadSave().Mission;
        // Mission 1 is gone from the save, 2 keeps its progress of 1, and the new mission 3 starts
        // at 0.
        Assert.Equal([(2u, 1ul), (3u, 0ul)], saved.MissionProgress.Select(entry => (entry.MissionId, entry.Progress)));
        Assert.Equal([2u, 3u], saved.UserMissions.Select(entry => entry.MissionId));
    }

    /// <summary>
    /// These missions share the Login type, so one update by type reaches them all. The sort order
    /// follows the id, which makes the lists predictable.
    /// </summary>
    private static MissionMaster.Record Mission(
        uint id, MissionCategory category = MissionCategory.Main, uint max = 1, uint? group = null) =>
        Rows.Mission(id, sortOrder: id, name: null, category, MissionType.Login, group, max);

    private static uint[] List()
    {
        // CurrentMissionIds is rebuilt by this call, so reading it alone could show an earlier
        // state.
        Missions.UpdateCurrentMissions();
        return Missions.CurrentMissionIds;
    }

    private static void Claim(params uint[] missionIds)
    {
        foreach (var missionId in missionIds)
        {
            // One point is enough, since the missions claimed this way have a maximum of 1. The
            // helper does not check that the claim paid, so a test may also use it where a refusal
            // is expected.
            Missions.UpdateProgress(missionId, 1);
            Missions.ReceiveReward(missionId);
        }
    }
}
