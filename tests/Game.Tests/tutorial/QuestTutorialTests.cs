/*
 * Plays the quest tutorial through simulated taps and clicks and checks the outcome in scenes,
 * windows and the player's models. The tests start from a player placed at Quest_SetupExplore and
 * follow one path to different points: tap through the guide's lines, pick the first quest, press
 * the start button, add a character to the party, tap the closing lines and accept the final
 * dialog. The order is strict, because the counts given to TapThrough match the lines due at that
 * point. Step and Crystals read singletons, so they are meaningful only once TestGame.Start has
 * run.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.LoginBonus;
using Orbelin.Client.Module.LoadingScreen;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Quest;
using Game.Testing.Screens;
using Game.Tests.HomeCitadel;

namespace Game.Tests.Tutorial;

public sealed class QuestTutorialTests
{
    /// <summary>
    /// Serves only the Crystals count. The picture check in the daily bonus test uses
    /// ItemConstants.CrystalId, so a change here does not reach it.
    /// </summary>
    private const uint CrystalId = 100001;

    /// <summary>Home greets nobody during the tutorial: the day's first login is still to come.</summary>
    private static readonly Player AtQuests = TutorialPlayers.At(TutorialStep.Quest_SetupExplore).With(() =>
    {
        // The two tests that use this player expect the login bonus at home. Those that start from
        // the plain player do not look for it.
        SaveDataManager.Get().User.LastLogin = null;
        SaveDataManager.Save();
    });

    /// <summary>
    /// Kept as a property so that each assertion reads the model anew, which matters after Restart
    /// or a return to the title.
    /// </summary>
    private static TutorialStep Step => UserModel.Instance.Tutorial;

    private static ulong Crystals => UserContentsManager.Instance.GetNum(ContentType.Crystal, CrystalId);

    [Fact]
    public void The_first_party_is_chosen_by_clicks_and_the_tutorial_ends_with_crystals_and_the_way_home()
    {
        using var game = TestGame.Start(AtQuests);
        Assert.Equal(Scenes.Quest, game.Scene);
        // Taken before the lesson, so the reward is checked as a difference and the player's
        // starting amount does not matter.
        var before = Crystals;
        var panel = game.Find<QuestContentsView>().NormalQuestTabContentView.DetailPanelView;
        game.TapThrough(3);
        // These two must be hidden, not merely greyed, unlike the party window's buttons below,
        // which are checked through interactable.
        Assert.False(panel.CloseButton.Owner.ActiveSelf);
        Assert.False(panel.DropDetailButton.Owner.ActiveSelf);

        // Nothing but the first quest leads on.
        game.PressBack();
        game.Tap();
        // Gives a window that the back press or the tap might have opened time to appear, so that
        // the null check cannot pass too early.
        game.Settle();
        Assert.Null(game.TopWindow);
        var first = game.Find<NormalQuestScrollView>().ListItems[0];
        game.Click(first);
        Assert.Equal(first.Content!.QuestId, panel.QuestId);
        game.TapThrough(1);
        game.Click(panel.StartButton);

        var window = game.Window<PartyOrganizeWindow>();
        // Finds the buttons by their label in the current text data, and Single fails unless
        // exactly one button carries it. The order counts: locked[0] is Close and locked[1] is
        // Auto-Fill, which is read by index further down.
        UIButton[] locked = [.. new Enum[] { TextData.Common.Close, TextData.Quest.PartyOrganizeWindowAutoOrganize }
            .Select(key => game.FindAll<UIButton>(window).Single(button =>
                button.GetComponentInChildren<UIText>()?.text == game.Text(key)))];
        Assert.All(locked, button => Assert.False(button.interactable));
        game.TapThrough(9);
        // Neither the back press nor a click outside may close the window, and neither may add a
        // member.
        game.PressBack();
        game.ClickOutside();
        Assert.Same(window, game.TopWindow);
        Assert.Empty(window.GetViewModel().PartyMemberIds);

        // A new player clicks the face: the detail that it opens elsewhere stays shut, and the face joins.
        var cell = FirstCandidate(window);
        game.Click(cell.GetComponentInChildren<ThumbnailView>()!);
        Assert.Same(window, game.TopWindow);
        Assert.Single(window.GetViewModel().PartyMemberIds);
        // Adding the member does not finish the step. It changes only after the two closing lines
        // are tapped through.
        Assert.Equal(TutorialStep.Quest_SetupExplore, Step);

        // The line that names Auto-Fill for later comes with the button lit.
        game.Expect(TextData.Tutorial.Quest_SetupExplore_Navigation_14);
        Assert.True(locked[1].interactable, "Auto-Fill is grey while the guide says that it can be used.");
        game.TapThrough(2);

        Assert.Equal(TutorialStep.Finish, Step);
        Assert.Equal(before + 1500, Crystals);
        Assert.All(locked, button => Assert.True(button.interactable));
        var dialog = game.Window<CommonDialog>();
        Assert.False(dialog.RejectButton.Owner.ActiveSelf);
        Assert.Equal(game.Text(TextData.Tutorial.TutorialFinishDialog_Button), dialog.AcceptButton.text);
        game.Click(dialog.AcceptButton);
        Assert.Equal(Scenes.Home, game.Scene);
        // The returned window is not needed; the call stands for the expectation that the bonus is
        // there.
        game.Window<LoginBonusWindow>();
    }

    [Fact]
    public void The_daily_bonus_stands_over_home_in_the_first_frame_that_home_is_uncovered()
    {
        using var game = TestGame.Start(AtQuests);
        game.ChooseTheFirstPartyAndSetOut();

        // Pressed through Host, with the frames stepped by the test itself, so that the moment of
        // full cover is not run past.
        game.Host.Click(game.Window<CommonDialog>().AcceptButton);
        var cover = DailyBonusCover.Cover;
        // Both conditions are needed: the cover could be opaque while the quest scene is still
        // current, and the scene alone does not tell whether home can be seen.
        game.Host.StepUntil(() => game.Scene == Scenes.Home && cover.Alpha == 1, description: "home covered");

        // Each frame of the cover's lifting shows home through it, and the bonus with it.
        var bonus = DailyBonusCover.LiftOverTheBonus(game, cover);
        // The pattern also fails on null, so a bonus that was never found is reported here too.
        Assert.True(bonus is { HasOpened: true }, "Home is uncovered with the daily bonus still opening.");
        game.Settle();
        Assert.Same(bonus, game.TopWindow);
        // An image without a sprite yields null, which neither of the two name checks matches.
        var pictures = game.FindAll<Image>(bonus).Select(image => image.Sprite?.Name).ToArray();
        Assert.DoesNotContain("spinner", pictures);
        Assert.Contains($"{ItemConstants.CrystalId}", pictures);
    }

    [Fact]
    public void The_party_chosen_in_the_tutorial_is_the_one_that_the_next_set_out_offers()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Quest_SetupExplore));
        game.TapThrough(3);
        var first = game.Find<NormalQuestScrollView>().ListItems[0];
        // Kept as an id because the quest has to be picked again after the trip home, from a list
        // looked up anew.
        var questId = first.Content!.QuestId;
        game.Click(first);
        game.TapThrough(1);
        game.Click(game.Find<NormalQuestDetailPanelView>().StartButton);
        var window = game.Window<PartyOrganizeWindow>();
        game.TapThrough(9);
        game.Click(FirstCandidate(window));
        // Read before the closing lines end the lesson, then compared with what the next party
        // window holds before anything is clicked in it.
        var chosen = window.GetViewModel().GetPartyMemberIds();
        game.TapThrough(2);
        game.Click(TextData.Tutorial.TutorialFinishDialog_Button);
        Assert.Equal(Scenes.Home, game.Scene);

        game.GoToQuests();
        game.PickQuest(questId);
        game.Click(TextData.Quest.QuestStart);
        var next = game.Window<PartyOrganizeWindow>();
        Assert.Equal(chosen, next.GetViewModel().PartyMemberIds);
        Assert.True(game.Shows(TextData.Common.RateSpaceFormat, 1, 3));
    }

    [Fact]
    public void The_quest_and_the_start_button_that_the_lines_name_answer_the_first_press()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Quest_SetupExplore));
        var first = game.Find<NormalQuestScrollView>().ListItems[0];
        var panel = game.Find<QuestContentsView>().NormalQuestTabContentView.DetailPanelView;
        game.TapThrough(2);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Shows(TextData.Tutorial.Quest_SetupExplore_Navigation_3));

        // Each press lands where the line points, while the overlay still covers it.
        game.Host.Click(first.Transform.ScreenBounds().Center);
        game.Settle();
        Assert.Equal(first.Content!.QuestId, panel.QuestId);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Shows(TextData.Tutorial.Quest_SetupExplore_Navigation_4));
        game.Host.Click(panel.StartButton.Transform.ScreenBounds().Center);
        game.Settle();

        // The window that the passed press opens goes on with the lesson, as one opened by a later press does.
        var window = game.Window<PartyOrganizeWindow>();
        Assert.True(window.Opened);
        game.Host.StepSeconds(0.3);
        game.Expect(TextData.Tutorial.Quest_SetupExplore_Navigation_5);
        game.TapThrough(9);
        game.Click(FirstCandidate(window));
        game.TapThrough(2);
        Assert.Equal(TutorialStep.Finish, Step);
    }

    [Fact]
    public void A_game_closed_in_the_party_window_starts_the_step_again_and_one_closed_at_the_end_stays_finished()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Quest_SetupExplore));
        var before = Crystals;
        OpenThePartyWindow(game);

        game.Restart();
        Assert.Equal((Scenes.Quest, TutorialStep.Quest_SetupExplore), (game.Scene, Step));
        Assert.True(game.Shows(TextData.Tutorial.Quest_SetupExplore_Navigation_1));
        game.ChooseTheFirstPartyAndSetOut();
        game.Window<CommonDialog>();

        game.Restart();
        Assert.Equal((Scenes.Home, TutorialStep.Finish), (game.Scene, Step));
        // Shows that the restart did not pay the reward again: a second grant would make it before
        // + 3000.
        Assert.Equal(before + 1500, Crystals);
        Assert.Null(game.FindAll<Orbelin.Client.Tutorial.TutorialObject>().FirstOrDefault());
    }
    // The lesson of the visit that was left must not go on in the party window of the next one.
    [Fact]
    public void A_return_to_the_title_while_the_start_is_asked_for_keeps_the_party_shut_while_its_lines_run()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Quest_SetupExplore));
        game.ChooseTheFirstQuest();
        // The quest is chosen but the start button is not pressed, so the game is left while the
        // lesson waits for that press.
        game.Host.StepSeconds(1);
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();
        Assert.Equal((Scenes.Quest, TutorialStep.Quest_SetupExplore), (game.Scene, Step));

        var window = OpenThePartyWindow(game);
        game.Host.StepSeconds(2);
        Assert.True(game.Shows(TextData.Tutorial.Quest_SetupExplore_Navigation_5));
        var cell = FirstCandidate(window);
        game.Do(() => game.Host.Click(cell.Transform.ScreenBounds().Center));
        game.Settle();

        Assert.Empty(window.GetViewModel().PartyMemberIds);
    }

    [Fact]
    public void A_return_to_the_title_during_the_closing_lines_grants_nothing_and_the_lesson_is_there_again()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Quest_SetupExplore));
        var before = Crystals;
        var party = OpenThePartyWindow(game);
        game.TapThrough(9);
        game.Click(FirstCandidate(party));
        // The first of the two closing lines is up and neither has been tapped, so the step is
        // still unfinished when the game goes to the title.
        game.Expect(TextData.Tutorial.Quest_SetupExplore_Navigation_14);

        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();

        // Compares scene, step and crystals together, so a reward paid without the step being
        // finished would fail here as well.
        Assert.Equal((Scenes.Quest, TutorialStep.Quest_SetupExplore, before), (game.Scene, Step, Crystals));
        game.Expect(TextData.Tutorial.Quest_SetupExplore_Navigation_1);
    }

    /// <summary>The first quest chosen and set out for, as the lesson asks: its party window.</summary>
    private static PartyOrganizeWindow OpenThePartyWindow(TestGame game)
    {
        game.ChooseTheFirstQuest();
        game.Click(game.Find<NormalQuestDetailPanelView>().StartButton);
        return game.Window<PartyOrganizeWindow>();
    }

    /// <summary>
    /// Each list item is a row of the grid that holds several candidates, so this takes the first
    /// cell of the first row. An empty list throws at the index and stops the test there.
    /// </summary>
    private static PartyOrganizeGridScrollElementView FirstCandidate(PartyOrganizeWindow window) =>
        window.ScrollView.ListItems[0].GetComponentsInChildren<PartyOrganizeGridScrollElementView>()[0];
}
