/*
 * Plays the citadel part of the tutorial through the running game: naming the clan, then the
 * facility and guild staff tabs, then the way to the shop. Each test starts a game with a player
 * saved at some `TutorialStep`, taps through the talk, and works the buttons that the lesson
 * leaves open. `Step` and `UserModel` show what was recorded, while `CanClick` shows what the
 * overlay lets through. Other tests break the lesson off with a server error, a return to the
 * title or a fresh start, and check where it resumes.
 */
using Constants;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Tutorial;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class CitadelTutorialTests
{
    /// <summary>
    /// Read from the model at each use, so it follows the step as the game moves on.
    /// </summary>
    private static TutorialStep Step => UserModel.Instance.Tutorial;

    [Fact]
    public void The_clan_is_named_and_the_tabs_shown_by_clicks_and_the_way_leads_on_to_the_shop_alone()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_Intro));
        Assert.Equal(Scenes.Citadel, game.Scene);
        Assert.True(game.Shows(Lines.Citadel_Intro_Navigation_1));
        game.TapThrough(2);
        Assert.Equal(TutorialStep.Citadel_CranNameEdit, Step);

        game.TapThrough(2);
        var view = game.Find<CitadelView>();
        // The overlay leaves only the named button open, so the other tabs stay shut until their
        // own steps.
        Assert.False(game.Host.CanClick(view.FacilityTab));
        game.Click(view.CranNameEditButton);
        var window = game.Window<ChangeCranNameWindow>();
        // The window cannot be closed without a name, or the lesson would be left with nothing to
        // wait for.
        Assert.False(window.CloseButton.interactable);
        // Two characters are too few, thirteen are too many, and the present name is no change.
        // The nine of "Emberkeep" pass.
        foreach (var refused in new[] { "ab", "abcdefghijklm", UserModel.Instance.UserCranName ?? "" })
        {
            game.Host.Type(game.Find<UIInputField>().InputField, refused);
            Assert.False(FindButton(game, TextData.Citadel.ChangeCranNameWindow_ApplyButton).interactable);
        }

        game.Host.Type(game.Find<UIInputField>().InputField, "Emberkeep");
        game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton);
        // The name goes to the server, so the game needs time before the step and the stored name
        // can be compared.
        game.Hurry(() => game.Host.StepSeconds(1));
        Assert.Equal((TutorialStep.Citadel_NaviFacility, "Emberkeep"), (Step, UserModel.Instance.UserCranName));
        game.Click(TextData.Common.Close);
        game.TapThrough(2);

        game.Click(view.FacilityTab);
        game.TapThrough(3);
        Assert.Equal(TutorialStep.Citadel_NaviGuildStaff, Step);
        game.Click(view.GuildStaffTab);
        game.TapThrough(4);

        Assert.Equal(TutorialStep.Shop_Intro, Step);
        var footer = game.Find<FooterView>();
        // The shop must be open and home shut, or the player could wander off the path of the
        // tutorial here.
        Assert.True(game.Host.CanClick(footer.ButtonOf(Scenes.Shop)));
        Assert.False(game.Host.CanClick(footer.ButtonOf(Scenes.Home)));
    }

    [Fact]
    public void The_button_that_the_last_line_names_opens_its_window_at_the_first_press()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_CranNameEdit));
        var edit = game.Find<CitadelView>().CranNameEditButton;
        game.TapThrough(1);
        Assert.True(game.Shows(Lines.CranNameEdit_Navigation_2));
        // Shows that the button really is covered; otherwise the click below would prove nothing
        // about a press made during the talk.
        Assert.False(game.Host.CanClick(edit));

        // The player does as the line says, while the button still lies under the overlay.
        game.Host.Click(edit.Transform.ScreenBounds().Center);
        game.Settle();

        Assert.True(game.Window<ChangeCranNameWindow>().Opened);
    }

    [Fact]
    public void A_tap_beside_the_named_button_only_ends_the_talk()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_CranNameEdit));
        game.TapThrough(2);

        // No window may open, yet the talk is over and the button is now free to be pressed.
        Assert.Null(game.TopWindow);
        Assert.True(game.Host.CanClick(game.Find<CitadelView>().CranNameEditButton));
    }

    [Fact]
    public void Escape_and_clicks_beside_the_focus_leave_neither_the_scene_nor_the_step()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_CranNameEdit));
        game.TapThrough(2);
        var footer = game.Find<FooterView>();

        game.PressBack();
        // An ordinary click needs a target that can be clicked, so these go to the spot on the
        // screen and land on whatever covers it.
        ClickWhereItLies(game, footer.ButtonOf(Scenes.Home));
        ClickWhereItLies(game, game.Find<CitadelView>().GuildStaffTab);

        Assert.Equal((Scenes.Citadel, TutorialStep.Citadel_CranNameEdit), (game.Scene, Step));
        // `Character` is the tab the scene opened on, so the click on the guild staff tab had no
        // effect.
        Assert.Equal(TabType.Character, ViewModel(game).CurrentTab);
        game.Click(game.Find<CitadelView>().CranNameEditButton);
        // The same has to hold one level further in: neither back nor a click outside may close
        // the name window.
        game.PressBack();
        game.ClickOutside();
        Assert.True(game.Window<ChangeCranNameWindow>().Opened);
    }

    [Fact]
    public void A_refused_name_leaves_an_error_that_can_be_answered_and_the_tutorial_resumes_at_the_facilities()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_CranNameEdit));
        var former = UserModel.Instance.UserCranName;
        game.TapThrough(2);
        game.Click(game.Find<CitadelView>().CranNameEditButton);
        game.Host.Type(game.Find<UIInputField>().InputField, "Emberkeep");
        // The answer 500 for `DisplayName` stands only within this block, so the restart that
        // follows meets a working server.
        using (game.Server.Answer("DisplayName", 500))
        {
            game.Host.ExpectErrors(() =>
            {
                game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton);
                game.Hurry(() => game.Host.StepSeconds(2));
            });
        }

        // The step moves on even though the server refused the name. That is why the game comes
        // back at the facilities with the former name and does not ask again.
        Assert.Equal(TutorialStep.Citadel_NaviFacility, Step);
        game.Click(game.Window<CommonDialog>().CloseButton);
        game.PassTitle();

        Assert.Equal((Scenes.Citadel, former), (game.Scene, UserModel.Instance.UserCranName));
        Assert.Equal(TabType.Facility, ViewModel(game).CurrentTab);
    }

    // The window of the visit that was left is gone with it: the next visit asks for a name in a window of its own.
    [Fact]
    public void A_return_to_the_title_with_the_name_window_open_asks_for_the_name_again_in_the_next_visit()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_CranNameEdit));
        game.TapThrough(2);
        game.Click(game.Find<CitadelView>().CranNameEditButton);
        game.Window<ChangeCranNameWindow>();
        // Leaves for the title from outside the lesson, with its window still open and no name
        // applied, so the step stays at the naming.
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();
        Assert.Equal((Scenes.Citadel, TutorialStep.Citadel_CranNameEdit), (game.Scene, Step));

        game.TapThrough(2);
        game.Click(game.Find<CitadelView>().CranNameEditButton);
        // The window has to be a new one under the lesson's control: its close button is locked
        // again, and applying a name still moves the step on.
        var window = game.Window<ChangeCranNameWindow>();
        Assert.False(window.CloseButton.interactable);
        game.Host.Type(game.Find<UIInputField>().InputField, "Emberkeep");
        game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton);
        game.Hurry(() => game.Host.StepSeconds(1));

        Assert.Equal((TutorialStep.Citadel_NaviFacility, "Emberkeep"), (Step, UserModel.Instance.UserCranName));
    }

    [Theory]
    [InlineData(TutorialStep.Citadel_NaviFacility, TabType.Facility, Lines.Citadel_NaviFacility_Navigation_1)]
    [InlineData(TutorialStep.Citadel_NaviGuildStaff, TabType.GuildStaff, Lines.Citadel_NaviGuildStaff_Navigation_1)]
    public void A_game_closed_at_a_tab_opens_on_that_tab_and_its_talk(TutorialStep step, TabType tab, Lines talk)
    {
        using var game = TestGame.Start(TutorialPlayers.At(step));

        // Nothing has been tapped yet, so the saved step alone chose the tab and the talk.
        Assert.Equal((Scenes.Citadel, tab), (game.Scene, ViewModel(game).CurrentTab));
        Assert.True(game.Shows(talk));
    }

    [Fact]
    public void An_error_dialog_lies_above_the_overlay_and_a_scene_popup_beneath_it()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_CranNameEdit));
        game.TapThrough(2);
        var inScene = CommonDialog.Create(CommonDialog.Type.Close, "In scene", "Beneath",
            CommonDialog.DefaultWidth, isGlobal: false)!;
        game.Open(inScene);
        // A popup of the scene lies under the overlay and cannot be answered during the lesson.
        Assert.False(game.Host.CanClick(inScene.CloseButton));

        var global = CommonDialog.Create(CommonDialog.Type.Close, "Error", "Above",
            CommonDialog.DefaultWidth, isGlobal: true)!;
        // The global popup is opened without waiting for it, since it has to be on screen for the
        // click below to close it.
        game.Do(() => PopupManager.Open(global, isGlobal: true, inputProtect: true).Forget());
        game.Click(global.CloseButton);

        Assert.False(global.IsAlive());
    }

    [Fact]
    public void The_citadel_entered_again_from_its_cache_at_one_of_its_steps_lets_go_of_the_input()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_NaviGuildStaff));
        game.TapThrough(4);
        Assert.Equal(TutorialStep.Shop_Intro, Step);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Shop));
        Assert.Equal(Scenes.Shop, game.Scene);

        // Its controller switched itself off on the way out; the scene stays cached with it.
        game.Do(() => TutorialManager.Instance.SetStep(TutorialStep.Citadel_NaviGuildStaff));
        // The first visit ended when the shop was entered, so this one goes through the cached
        // scene with the step set back to one of the citadel's own.
        game.GoTo(new CitadelSceneArgument());
        // Gives the entry time to finish, so that a block still held afterwards is one that
        // nothing will release.
        game.Host.StepSeconds(1);

        Assert.Equal(Scenes.Citadel, game.Scene);
        Assert.False(BlockInputManager.Instance.IsBlocking, "The citadel's entry holds every input for good.");
    }

    /// <summary>A click on the spot, whatever covers it.</summary>
    private static void ClickWhereItLies(TestGame game, Entity target) =>
        game.Do(() => game.Host.Click(target.Transform.ScreenBounds().Center));

    private static CitadelViewModel ViewModel(TestGame game) =>
        (CitadelViewModel)game.Find<CitadelScene>().GetViewModel();

    /// <summary>
    /// Returns the button without pressing it, so that a locked one can be inspected. `Single`
    /// throws if no button, or more than one, shows the text of the key.
    /// </summary>
    private static UIButton FindButton(TestGame game, Enum key) =>
        game.FindAll<UIButton>().Single(button => button.UIText?.text == game.Text(key));
}
