/*
 * Plays one game from a new profile to a restart in a single test, through what the screens offer,
 * and checks the outcome against the user models. Each helper covers one stage, clicks through it
 * and returns what the test must compare later, such as drawn ids, listed rewards or a mission id.
 * The stages share one running game, so each starts from the screen and the holdings that the one
 * before it left. After the restart the test reads the models again, which shows that the progress
 * was kept.
 */
using Constants;
using Game.Testing.Screens;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.Mission;
using Orbelin.Client.LoginBonus;
using Orbelin.Client.Model.Explore;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Explore;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Tutorial;

namespace Game.Tests;

/// <summary>A new player's first hour, by clicks alone, on the shipped content.</summary>
public sealed class FirstHourTests
{
    /// <summary>
    /// Must be a record of the gacha master, as TenDraw looks up its group there, and must also be
    /// the id on the button that it clicks.
    /// </summary>
    private const uint CallingLampTen = 100002;
    /// <summary>
    /// Build does not choose by this id but takes the first row of the list, so the final check
    /// also relies on that row being this facility.
    /// </summary>
    private const uint OilCellar = 1;
    /// <summary>
    /// Given to each of the two waits of the quest separately, so the treasure and the spoils do
    /// not share one allowance.
    /// </summary>
    private const double LongestRun = 600;

    private const string ClanName = "Emberkeep";

    /// <summary>
    /// The kinds of reward that count as a piece. Spoils of 2 weapons, an artifact with the amount
    /// 0 and 100 gold make 3 pieces; a reward without an amount adds none.
    /// </summary>
    private static readonly ContentType[] EquipmentTypes =
        [ContentType.Weapon, ContentType.Armor, ContentType.Artifact];

    /// <summary>
    /// Reads the instance anew at each use, so no manager is held over from before a launch.
    /// </summary>
    private static UserContentsManager Contents => UserContentsManager.Instance;

    private static int Pieces => UserEquipmentModel.Instance.GetAllEquipments().Length;

    [Fact]
    public void A_new_profile_plays_the_tutorial_a_draw_a_quest_an_upgrade_a_facility_and_a_mission_and_keeps_them_all()
    {
        using var game = TestGame.Launch(Players.New, new() { HasDownloads = false });
        StartAsANewPlayer(game);
        game.LeadFromHomeToTheForge(ClanName);
        Assert.Equal((Scenes.Craft, TutorialStep.Craft_Intro), (game.Scene, UserModel.Instance.Tutorial));
        game.FinishFromTheForge();
        Assert.Equal(Scenes.Home, game.Scene);

        // The tutorial's closing crystals and those of the login bonus, which it grants as it opens.
        Assert.Equal(1500ul + 1500ul, Contents.GetNum(ContentType.Crystal, ItemConstants.CrystalId));
        // Single also asserts that the profile holds exactly one weapon here, and the next line
        // that its one character wears it.
        var crafted = UserEquipmentModel.Instance.GetEquipments(EquipmentConstants.EquipmentType.Weapon).Single();
        Assert.Equal(UserCharacterModel.Instance.Characters.Single().UniqueId, crafted.EquipTargetUniqueId);
        // The login bonus opens over home, so it is closed before the footer is used.
        game.Window<LoginBonusWindow>();
        game.Click(TextData.Common.Close);
        game.Settle();

        var recruits = TenDraw(game);
        // Read after the draw and compared before the upgrade, so that only the quest lies between
        // the two readings. With 500 gold held and 200 listed, exactly 700 must be there.
        var held = (Gold: Contents.GetNum(ContentType.Gold, ItemConstants.GoldId), Pieces: (ulong)Pieces);
        var (questId, rewards) = PlayFirstQuest(game);
        Assert.NotEmpty(rewards);
        Assert.Equal(
            (held.Gold + Sum(rewards, ContentType.Gold), held.Pieces + CountPieces(rewards)),
            (Contents.GetNum(ContentType.Gold, ItemConstants.GoldId), (ulong)Pieces));

        var weapon = UserEquipmentModel.Instance.GetEquipment(crafted.UniqueId)!;
        // Kept as a number because the same weapon object is read again after the upgrade. Upgrade
        // picks no piece itself, so the rise also shows that the crafted weapon was the one
        // upgraded.
        var grade = weapon.GetTotalGrade();
        Upgrade(game);
        Assert.True(weapon.GetTotalGrade() > grade);

        Build(game);
        var missionId = ClaimAMission(game);

        game.Restart();
        Assert.Equal(Scenes.Home, game.Scene);
        Assert.True(UserModel.Instance.IsTutorialFinished);
        Assert.Empty(game.FindAll<TutorialObject>());
        Assert.Equal(ClanName, UserModel.Instance.UserCranName);
        // Checks only that each drawn id is owned, so a character drawn twice is met by the same
        // owned one.
        Assert.All(recruits, id => Assert.Contains(UserCharacterModel.Instance.Characters, c => c.CharacterId == id));
        Assert.True(UserQuestModel.Instance.IsCleared(questId));
        Assert.True(UserEquipmentModel.Instance.GetEquipment(weapon.UniqueId)!.GetTotalGrade() > grade);
        Assert.Contains(UserFacilityModel.Instance.GetAllFacilitys(), f => f.FacilityId == OilCellar);
        Assert.True(UserMissionModel.Instance.IsRewardReceived(missionId));
    }

    /// <summary>Past the splash, the terms and the download, to the account it makes and home's first talk.</summary>
    private static void StartAsANewPlayer(TestGame game)
    {
        game.PassSplash();
        game.Tap();
        game.Click(TextData.Home.ServiceWindow_AcceptButton);
        game.Click(TextData.Common.Yes);
        Assert.Equal(Scenes.Home, game.Scene);
        Assert.NotEmpty(UserModel.Instance.UserCode!);
    }

    /// <summary>Spends the closing crystals on a ten-draw, and gives what it drew.</summary>
    private static uint[] TenDraw(TestGame game)
    {
        game.Click(TextData.Common.FooterGacha);
        game.Hurry(() => game.Host.StepSeconds(2));
        var groupId = GachaMaster.GetRecordByGachaId(CallingLampTen)!.GroupId;
        game.Click(game.Find<GachaSelectButtonListView>().GachaButtons[groupId]);
        game.Hurry(() => game.Host.StepSeconds(2));
        game.Click(game.Find<GachaButtonView>(button => button.GachaId == CallingLampTen).Button);
        game.Click(TextData.Common.Yes);
        var view = game.Find<GachaView>();
        // The condition also acts: at each check it clicks the skip button if that is showing,
        // until the results offer the way back.
        game.Hurry(() => game.Host.StepUntil(() =>
        {
            if (view.AnimateView.SkipButton.Owner.ActiveInHierarchy)
            {
                game.Host.Click(view.AnimateView.SkipButton);
            }

            return game.Shows(TextData.Gacha.ReturnGachaTop);
        }));
        // Copied from the result cells before the clicks that leave them.
        uint[] drawn = [.. view.ResultView.ContentView.Items.Select(cell => cell.Data!.ContentId)];
        Assert.Equal(10, drawn.Length);

        // The news of limit breaks and evolutions follow the results.
        game.Hurry(() => game.Host.StepUntil(() =>
        {
            // Clicks only a dialog that has finished opening in an idle game. Several may come in
            // turn, so the wait ends only once no window is left.
            if (game.TopWindow is CommonDialog { Opened: true } dialog && game.IsIdle)
            {
                game.Host.Click(dialog.AcceptButton);
            }

            return game.TopWindow is null && game.IsIdle && game.Shows(TextData.Gacha.ReturnGachaTop);
        }));
        game.Click(TextData.Gacha.ReturnGachaTop);
        return drawn;
    }

    /// <summary>
    /// Sets out on the first quest with a party of the best, plays it on auto to its spoils, and gives what the spoils
    /// listed.
    /// </summary>
    private static (uint QuestId, RewardInfo[] Rewards) PlayFirstQuest(TestGame game)
    {
        game.Click(TextData.Common.FooterQuest);
        game.Hurry(() => game.Host.StepSeconds(1));
        var row = game.Find<NormalQuestScrollView>().ListItems[0];
        // Taken before the click, while the list still shows the row.
        var questId = row.Content!.QuestId;
        game.Click(row);
        game.Host.StepSeconds(1);
        game.Click(TextData.Quest.QuestStart);
        game.Window<PartyOrganizeWindow>();
        game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);
        game.Click(TextData.Common.OK);
        game.Host.StepUntil(() => game.Scene == Scenes.Explore, description: "the explore scene");
        game.AutoAtFullSpeed();
        game.WaitFor<ClearTreasureWindow>(LongestRun);
        game.Click(TextData.Common.OK);

        // A game without a review page has no review to ask for: the spoils follow the treasure.
        RewardInfo[] rewards = [.. game.WaitFor<ClearRewardWindow>(LongestRun).ContentInfos];
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
        game.Hurry(() => game.Host.StepSeconds(1));
        game.Settle();
        Assert.Null(UserModel.Instance.AppReviewRequestAt);
        return (questId, rewards);
    }

    /// <summary>
    /// Adds as long because LINQ has no Sum for ulong. A missing amount counts as 0, so 100, none
    /// and 50 give 150.
    /// </summary>
    private static ulong Sum(IEnumerable<RewardInfo> rewards, params ContentType[] types) =>
        (ulong)rewards.Where(reward => types.Contains(reward.ContentType)).Sum(reward => (long)(reward.Num ?? 0));

    // The treasure's artifact is listed with the amount 0, as it was granted when drawn: one piece all the same.
    private static ulong CountPieces(IEnumerable<RewardInfo> rewards) => (ulong)rewards
        .Where(reward => EquipmentTypes.Contains(reward.ContentType))
        .Sum(reward => reward.Num is 0 ? 1 : (long)(reward.Num ?? 0));

    /// <summary>
    /// Upgrades the piece that the equipment scene shows on opening, without selecting one.
    /// </summary>
    private static void Upgrade(TestGame game)
    {
        game.Click(TextData.Common.FooterEquipment);
        game.Hurry(() => game.Host.StepSeconds(1));
        game.Click(TextData.Equipment.EquipmentDetail_UpgradeButton);
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);
        game.Settle();
        game.Click(TextData.Common.Close);
    }

    private static void Build(TestGame game)
    {
        game.Click(TextData.Common.FooterCitadel);
        game.Click(TextData.Citadel.TabFacility);
        var row = game.FindAll<FacilityScrollItemView>().First();
        // Single fails if the row has more than one button, rather than clicking an arbitrary one.
        game.Click(game.FindAll<UIButton>(row).Single());
        game.Click(TextData.Citadel.BuildButton);
        Assert.True(game.Shows(TextData.Citadel.UpgradeResultDialog_BuildTitle));
        game.PressBack();
    }

    /// <summary>Claims the first mission that the hour has finished, from home.</summary>
    private static uint ClaimAMission(TestGame game)
    {
        game.Click(TextData.Common.FooterHome);
        game.Hurry(() => game.Host.StepSeconds(1));
        game.Click(TextData.Home.ButtonMission);
        // First throws when no listed mission can be claimed, so the earlier stages must have
        // completed at least one.
        var row = game.FindAll<MissionListItemView>()
            .First(each => UserMissionModel.Instance.IsPossibleToReward(each.MissionId));
        var missionId = row.MissionId;
        // The button is found by its caption, so the caption is first resolved to the words that
        // the game shows.
        var claim = game.Text(TextData.Home.MissionWindow_ReceiveButton);
        game.Click(game.FindAll<UIButton>(row).Single(button => button.text == claim));
        game.Window<CommonDialog>();
        game.Click(TextData.Common.Close);
        Assert.True(UserMissionModel.Instance.IsRewardReceived(missionId));
        return missionId;
    }
}
