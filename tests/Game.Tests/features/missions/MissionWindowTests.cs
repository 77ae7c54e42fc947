/*
 * Checks the mission window: claiming one or all rewards, choosing tabs, and what a row shows as
 * the list reuses it. OpenWindow refreshes the mission model first and then opens the window;
 * tests compare the visible rows with that model and with the master tables. Some tests refill a
 * master table to create cases the normal data lacks, and they must do so before the step that
 * reads it. The last test bypasses the list and fills one row twice while its picture loading is
 * held back.
 */
using Constants;
using Modules.ExternalAssets;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.Mission;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using static Constants.EquipmentConstants;
using static Constants.MissionConstants;

namespace Game.Tests.Features;

public sealed class MissionWindowTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.MidGame);

    private static UserMissionModel Missions => UserMissionModel.Instance;

    private static ulong Crystals => UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId);

    private IReadOnlyList<MissionListItemView> Rows => game.FindAll<MissionListItemView>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_claim_pays_once_and_stays_claimed_after_a_restart()
    {
        OpenWindow();
        var row = Rows.First(each => Missions.IsPossibleToReward(each.MissionId));
        // Copied before the click, because a claim may refresh the list and give this row another
        // mission.
        var missionId = row.MissionId;
        // Counts only the crystal part of the reward, since crystals are the balance compared
        // below; other contents of the same mission are left out.
        var paid = MissionRewardMaster.GetRecordsByMissionId(missionId)
            .Where(reward => reward.ContentType == ContentType.Crystal)
            .Sum(reward => (long)reward.Amount);
        var before = Crystals;

        var claim = Caption(TextData.Home.MissionWindow_ReceiveButton);
        game.Click(game.FindAll<UIButton>(row).Single(button => button.text == claim));
        game.Window<CommonDialog>();
        game.Click(TextData.Common.Close);

        Assert.Equal(before + (ulong)paid, Crystals);
        Assert.True(Missions.IsRewardReceived(missionId));
        game.Restart();
        // Claims again straight through the model, which the window would not offer for a received
        // mission. The balance must stay at one payment.
        Missions.ReceiveReward(missionId);
        Assert.Equal(before + (ulong)paid, Crystals);
        Assert.True(Missions.IsRewardReceived(missionId));
    }

    [Fact]
    public void Claiming_all_pays_every_finished_mission_of_every_tab_and_tells_it_once()
    {
        OpenWindow();
        // Spread into an array before the click: a lazy query would be evaluated after the claim,
        // when these missions are no longer claimable, and would check nothing.
        uint[] claimable = [.. Missions.CurrentMissionIds.Where(Missions.IsPossibleToReward)];
        // A precondition on the player data: with claimable missions in only one category, the
        // test could not show that other tabs are paid too.
        Assert.True(claimable.Select(Category).Distinct().Count() > 1);

        game.Click(TextData.Home.MissionWindow_ReceiveAllButton);

        Assert.All(claimable, id => Assert.True(Missions.IsRewardReceived(id)));
        Assert.Single(game.FindAll<CommonDialog>());
        game.Click(TextData.Common.Close);
        // Compared with the model instead of a fixed false, so the check holds whether or not
        // something is claimable after the claim.
        Assert.Equal(
            Missions.CurrentMissionIds.Any(Missions.IsPossibleToReward),
            game.Find<UIButton>(button => button.text == Caption(TextData.Home.MissionWindow_ReceiveAllButton))
                .interactable);
    }

    [Fact]
    public void The_first_tab_with_missions_is_chosen_and_a_row_shows_its_progress_or_its_claim()
    {
        OpenWindow();
        // The order in which tabs are tried: the window opens on the first category here that has
        // a current mission.
        MissionCategory[] order =
            [MissionCategory.Beginner, MissionCategory.Daily, MissionCategory.Weekly, MissionCategory.Main];
        var first = order.First(category => Missions.CurrentMissionIds.Any(id => Category(id) == category));
        Assert.All(Rows, row => Assert.Equal(first, Category(row.MissionId)));

        game.Click(TextData.Home.MissionWindow_TabDaily);
        Assert.All(Rows, row => Assert.Equal(MissionCategory.Daily, Category(row.MissionId)));
        var open = Rows.First(row => !Missions.IsPossibleToReward(row.MissionId));
        var max = MissionMaster.GetRecordByMissionId(open.MissionId)!.ProgressMax;
        var progress = Missions.GetMissionProgress(open.MissionId);
        Assert.Contains(game.Text(TextData.Common.RateFormat, progress, max), Texts(open));
        // The cast avoids integer division, and Min caps the bar: progress 3 of 4 gives 0.75,
        // while 5 of 4 gives 1.
        Assert.Equal(Math.Min(1f, (float)progress / max), game.FindAll<UISlider>(open).Single().value);
        var done = Rows.First(row => Missions.IsPossibleToReward(row.MissionId));
        Assert.Contains(game.Text(TextData.Home.MissionWindow_Completed), Texts(done));
        Assert.Empty(game.FindAll<UISlider>(done));
    }

    [Fact]
    public void A_mission_that_pays_nothing_shows_no_reward_also_in_a_row_that_showed_another_ones()
    {
        OpenWindow();
        // Keeps the row objects themselves, so that the check after the tab change can prove that
        // at least one was reused. They must start outside the daily tab and each show a reward,
        // or there would be nothing left over to clear.
        MissionListItemView[] shown = [.. Rows];
        Assert.All(shown, row => Assert.NotEqual(MissionCategory.Daily, Category(row.MissionId)));
        Assert.All(shown, row => Assert.Single(game.FindAll<ThumbnailView>(row)));
        var rewards = MissionRewardMaster.GetAllRecords();
        // Fill takes the full table, so the rewards to keep are passed in again and only the daily
        // ones drop out. It runs before the tab click, which fills the rows anew.
        MissionRewardMaster.Fill([.. rewards.Where(reward => Category(reward.MissionId) != MissionCategory.Daily)]);

        game.Click(TextData.Home.MissionWindow_TabDaily);

        Assert.Contains(Rows, shown.Contains);
        Assert.All(Rows, row => Assert.Empty(game.FindAll<ThumbnailView>(row)));
    }

    [Fact]
    public void A_mission_whose_category_has_no_tab_leaves_the_window_working_and_is_listed_under_none()
    {
        const uint tabless = 990001;
        // The existing records are passed along with the extra one, and this happens before
        // OpenWindow so that the model's refresh picks the new mission up.
        MissionMaster.Fill(
        [
            .. MissionMaster.GetAllRecords(),
            Game.Testing.Rows.Mission(missionId: tabless, category: MissionCategory.None, progressMax: 1),
        ]);

        OpenWindow();
        // Shows that the mission really is current; otherwise its absence from the tabs would
        // prove nothing.
        Assert.Contains(tabless, Missions.CurrentMissionIds);
        Assert.NotEmpty(Rows);
        foreach (var tab in new[] { TextData.Home.MissionWindow_TabDaily, TextData.Home.MissionWindow_TabMain })
        {
            game.Click(tab);
            Assert.NotEmpty(Rows);
            Assert.DoesNotContain(Rows, row => row.MissionId == tabless);
        }
    }

    // A row refilled while its earlier fill still waits for its picture: the later mission's claim and marks stay.
    [Fact]
    public void A_row_refilled_while_its_reward_picture_loads_keeps_the_later_missions_marks()
    {
        const string ArmorPictures = "Contents/Equipment/Thumbnail/Armor/ArmorThumbnail.spriteatlasv2";
        OpenWindow();
        var claimable = Missions.CurrentMissionIds.First(Missions.IsPossibleToReward);
        var open = Missions.CurrentMissionIds.First(id =>
            !Missions.IsPossibleToReward(id) && !Missions.IsRewardReceived(id));
        // The claimable mission is given an armor reward because only the armor picture file is
        // held back below. That makes its fill wait at a known point.
        var armor = EquipmentMaster.GetAllRecords().First(record => record.Type == EquipmentType.Armor).EquipmentId;
        MissionRewardMaster.Fill(
        [
            .. MissionRewardMaster.GetAllRecords().Where(reward => reward.MissionId != claimable),
            new MissionRewardMaster.Record(claimable, 1, ContentType.Armor, armor, 1),
        ]);
        var row = Rows.First();
        MissionListInfo[] contents = [new(claimable), new(open)];
        var pictures = new HeldLoads(path => path == ArmorPictures);
        try
        {
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(pictures));
            Task[] fills = [];
            // Both fills start on the same row without awaiting the first: entry 0 waits for its
            // picture while entry 1 takes over the row.
            game.Do(() => fills = [Fill(0), Fill(1)]);
            game.Host.StepUntil(() => pictures.Asked > 0, description: "the armour pictures asked for");
            // Released only once a picture was asked for, so the earlier fill is known to be
            // waiting and finishes after the row has changed hands.
            pictures.Release();
            game.Host.Await(Task.WhenAll(fills));
            // Gives any late update from the earlier fill time to appear before the row is
            // checked.
            game.Host.StepSeconds(1);

            var claim = Caption(TextData.Home.MissionWindow_ReceiveButton);
            Assert.Equal(open, row.MissionId);
            Assert.DoesNotContain(game.FindAll<UIButton>(row), button => button.text == claim);
            Assert.DoesNotContain(Caption(TextData.Home.MissionWindow_Completed), Texts(row));
        }
        finally
        {
            // Takes the holding loader off the shared asset instance even when a check fails, so
            // later loads do not go through it.
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));
        }

        // As the list does it: the row takes its entry, then fills itself from it.
        Task Fill(int index)
        {
            row.SetContent(index, contents);
            return row.UpdateContents(contents[index], CancellationToken.None);
        }
    }

    private string Caption(TextData.Home key) => game.Text(key);

    private IEnumerable<string> Texts(MissionListItemView row) => game.FindAll<UIText>(row).Select(text => text.text);

    /// <summary>
    /// Expects a record for the id; an unknown mission id fails here with a null reference.
    /// </summary>
    private static MissionCategory Category(uint missionId) => MissionMaster.GetRecordByMissionId(missionId)!.Category;

    /// <summary>
    /// The model is refreshed before the window is created, so the first tab and its rows are built
    /// from current missions.
    /// </summary>
    private void OpenWindow()
    {
        game.Do(Missions.UpdateMissions);
        game.Open(MissionWindow.Template.Create());
    }
}
