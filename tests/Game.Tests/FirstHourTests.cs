using Constants;
using Game.Testing;
using Game.Testing.Screens;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.AppReview;
using Orbelin.Client.Feature.Mission;
using Orbelin.Client.LoginBonus;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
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
    private const uint CallingLampTen = 100002;
    private const uint OilCellar = 1;
    private const double LongestRun = 600;

    /// <summary>Past the draw and the shop, and not yet greeted by home outside the tutorial.</summary>
    private static readonly Player AtTheForge = TutorialPlayers.At(TutorialStep.Craft_Intro).With(() =>
    {
        SaveDataManager.Get().User.LastLogin = null;
        SaveDataManager.Save();
    });

    private static UserContentsManager Contents => UserContentsManager.Instance;

    [Fact]
    public void The_tutorial_a_draw_a_quest_an_upgrade_a_facility_and_a_mission_are_all_there_after_a_restart()
    {
        using var game = TestGame.Start(AtTheForge);
        FinishTutorial(game);
        Assert.Equal(Scenes.Home, game.Scene);
        game.Window<LoginBonusWindow>();
        game.Click(TextData.Common.Close);
        game.Settle();

        var recruits = TenDraw(game);
        var gold = Contents.GetNum(ContentType.Gold, ItemConstants.GoldId);
        var questId = PlayFirstQuest(game);
        Assert.True(Contents.GetNum(ContentType.Gold, ItemConstants.GoldId) > gold);

        var weapon = UserEquipmentModel.Instance.GetEquipments(EquipmentConstants.EquipmentType.Weapon).Single();
        var grade = weapon.GetTotalGrade();
        Upgrade(game);
        Assert.True(weapon.GetTotalGrade() > grade);

        Build(game);
        var missionId = ClaimAMission(game);

        game.Restart();
        Assert.Equal(Scenes.Home, game.Scene);
        Assert.True(UserModel.Instance.IsTutorialFinished);
        Assert.Empty(game.FindAll<TutorialObject>());
        Assert.All(recruits, id => Assert.Contains(UserCharacterModel.Instance.Characters, c => c.CharacterId == id));
        Assert.True(UserQuestModel.Instance.IsCleared(questId));
        Assert.True(UserEquipmentModel.Instance.GetEquipment(weapon.UniqueId)!.GetTotalGrade() > grade);
        Assert.Contains(UserFacilityModel.Instance.GetAllFacilitys(), f => f.FacilityId == OilCellar);
        Assert.True(UserMissionModel.Instance.IsRewardReceived(missionId));
    }

    private static void FinishTutorial(TestGame game)
    {
        game.TapThrough(5);
        game.Click(game.Find<UIButton>(button => button.FocusId() == CraftDetailView.CraftButtonFocusId));
        game.Click(game.Window<CommonDialog>().AcceptButton);
        game.Hurry(() => game.Host.StepUntil(() => game.TopWindow is CraftResultWindow));
        game.Settle();
        game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);
        game.TapThrough(2);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Equipment));

        game.TapThrough(5);
        game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);
        game.Window<EquipCharacterSelectWindow>();
        game.Click(game.Find<EquipCharacterGridScrollItemView>());
        game.Click(game.Window<EquipConfirmWindow>().EquipButton);
        game.TapThrough(2);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Quest));

        game.TapThrough(3);
        game.Click(game.Find<NormalQuestScrollView>().ListItems[0]);
        game.TapThrough(1);
        game.Click(game.Find<NormalQuestDetailPanelView>().StartButton);
        var party = game.Window<PartyOrganizeWindow>();
        game.TapThrough(9);
        game.Click(party.ScrollView.ListItems[0].GetComponentsInChildren<PartyOrganizeGridScrollElementView>()[0]);
        game.TapThrough(2);
        game.Click(TextData.Tutorial.TutorialFinishDialog_Button);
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
        game.Hurry(() => game.Host.StepUntil(() =>
        {
            if (view.AnimateView.SkipButton.Owner.ActiveInHierarchy)
            {
                game.Host.Click(view.AnimateView.SkipButton);
            }

            return game.Shows(TextData.Gacha.ReturnGachaTop);
        }));
        uint[] drawn = [.. view.ResultView.ContentView.Items.Select(cell => cell.Data!.ContentId)];
        Assert.Equal(10, drawn.Length);

        // The news of limit breaks and evolutions follow the results.
        game.Hurry(() => game.Host.StepUntil(() =>
        {
            if (game.TopWindow is CommonDialog { Opened: true } dialog && game.IsIdle)
            {
                game.Host.Click(dialog.AcceptButton);
            }

            return game.TopWindow is null && game.IsIdle && game.Shows(TextData.Gacha.ReturnGachaTop);
        }));
        game.Click(TextData.Gacha.ReturnGachaTop);
        return drawn;
    }

    /// <summary>Sets out on the first quest with a party of the best, and plays it on auto to its spoils.</summary>
    private static uint PlayFirstQuest(TestGame game)
    {
        game.Click(TextData.Common.FooterQuest);
        game.Hurry(() => game.Host.StepSeconds(1));
        var row = game.Find<NormalQuestScrollView>().ListItems[0];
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
        game.WaitFor<AppReviewReqestWindow>();
        game.Click(TextData.Window.AppReviewWindow_NextTimeButton);
        game.WaitFor<ClearRewardWindow>(LongestRun);
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
        game.Hurry(() => game.Host.StepSeconds(1));
        game.Settle();
        return questId;
    }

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
        var row = game.FindAll<MissionListItemView>()
            .First(each => UserMissionModel.Instance.IsPossibleToReward(each.MissionId));
        var missionId = row.MissionId;
        var claim = game.Text(TextData.Home.MissionWindow_ReceiveButton);
        game.Click(game.FindAll<UIButton>(row).Single(button => button.text == claim));
        game.Window<CommonDialog>();
        game.Click(TextData.Common.Close);
        Assert.True(UserMissionModel.Instance.IsRewardReceived(missionId));
        return missionId;
    }
}
