/*
 * Plays the tutorial from the craft scene, where supplies are granted and a weapon is made,
 * through the equipment scene, where it is put on, to the door of the quests. The tests start from
 * a player saved at a `TutorialStep` and drive the game by taps and clicks, then read the step,
 * the stock and the open windows. Several leave a lesson halfway, by closing the game, by an error
 * or by a return to the title. They check that the lesson resumes at the right place and that the
 * one left behind no longer acts on later windows. The last test checks the master tables alone.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Tutorial;
using Orbelin.Client.Utility;
using static Constants.TutorialConstants;

namespace Game.Tests.Tutorial;

public sealed class CraftAndEquipmentTutorialTests
{
    private const uint Material = 510016;

    /// <summary>The equip is stored at the press, before the step.</summary>
    private static readonly Player WeaponWorn = TutorialPlayers.At(TutorialStep.Equipment_EquipWeapon).With(() =>
        UserEquipmentModel.Instance.Equip(Weapon().UniqueId, UserCharacterModel.Instance.Characters.Single().UniqueId));

    private static TutorialStep Step => UserModel.Instance.Tutorial;

    /// <summary>
    /// The tutorial's player owns exactly one weapon once it is crafted; `Single` throws before
    /// that, or if a second one were made.
    /// </summary>
    private static UserEquipmentData Weapon() =>
        UserEquipmentModel.Instance.GetEquipments(EquipmentConstants.EquipmentType.Weapon).Single();

    private static ulong Held(ContentType type, uint id) => UserContentsManager.Instance.GetNum(type, id);

    [Fact]
    public void The_weapon_is_crafted_and_worn_by_clicks_and_the_way_leads_on_to_the_quests()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Craft_Intro));
        Assert.Equal(Scenes.Craft, game.Scene);
        game.TapThrough(4);
        Assert.Equal(TutorialStep.Craft_CreateWeapon, Step);
        // The supplies come with the talk of the intro, so they are counted after its four lines
        // and before the craft spends them.
        Assert.Equal(21ul, Held(ContentType.Material, Material));
        Assert.Equal(5000ul, Held(ContentType.Gold, ItemConstants.GoldId));

        game.TapThrough(1);
        var craft = game.Find<UIButton>(button => button.GetComponent<Modules.UI.Focus.FocusTarget>()?.FocusId
            == CraftDetailView.CraftButtonFocusId);
        game.Click(craft);
        var confirm = game.Window<CommonDialog>();
        // The question can only be accepted: reject is locked, the craft button is covered again,
        // and the cursor that pointed at it is gone.
        Assert.False(confirm.RejectButton.interactable);
        Assert.False(game.Host.CanClick(craft));
        Assert.Empty(game.FindAll<TutorialCursor>());
        // A press on the spot where the craft button lies must not ask a second time, so one
        // dialog remains.
        game.Do(() => game.Host.Click(craft.Transform.ScreenBounds().Center));
        Assert.Single(game.FindAll<CommonDialog>());
        game.PressBack();
        game.ClickOutside();
        Assert.Same(confirm, game.TopWindow);
        game.Click(confirm.AcceptButton);
        // The step moves when the craft is accepted, before its result is shown. A game closed
        // during the animation therefore resumes at the equipment.
        Assert.Equal(TutorialStep.Equipment_EquipWeapon, Step);
        game.Hurry(() => game.Host.StepUntil(() => game.TopWindow is CraftResultWindow));
        game.Settle();
        // Back must not skip the result window, because the lesson goes on from its receive
        // button.
        game.PressBack();
        Assert.IsType<CraftResultWindow>(game.TopWindow);
        game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);
        game.TapThrough(2);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Equipment));

        Assert.Equal(Scenes.Equipment, game.Scene);
        var equipButton = game.Find<EquipmentDetailView>().EquipButtonImage;
        // Taken before the talk points at the button, to compare with once the lesson has let go
        // of it.
        var ownColor = equipButton.color;
        game.TapThrough(5);
        // The lesson tints the button while it asks for the press and restores its own colour once
        // the character choice is open.
        Assert.Equal("#EBEBEB".HexToColor(), equipButton.color);
        game.Click(equipButton);
        var select = game.Window<EquipCharacterSelectWindow>();
        Assert.Equal(ownColor, equipButton.color);
        Assert.False(select.CloseButton.interactable);
        game.PressBack();
        game.ClickOutside();
        Assert.Same(select, game.TopWindow);
        game.Click(game.Find<EquipCharacterGridScrollItemView>());
        var equip = game.Window<EquipConfirmWindow>();
        Assert.False(equip.CloseButton.interactable);
        game.Click(equip.EquipButton);
        Assert.Equal(TutorialStep.Quest_SetupExplore, Step);
        // The step alone would not show that the weapon is worn, so the equipment record is
        // checked as well.
        Assert.NotNull(Weapon().EquipTargetUniqueId);
        game.TapThrough(2);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Quest));

        Assert.Equal(Scenes.Quest, game.Scene);
    }

    [Fact]
    public void The_craft_and_equipment_buttons_that_the_lines_name_answer_the_first_press()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Craft_CreateWeapon));
        var craft = game.Find<UIButton>(button => button.GetComponent<Modules.UI.Focus.FocusTarget>()?.FocusId
            == CraftDetailView.CraftButtonFocusId);
        // Lets the line come up without tapping it away: the press has to come while the overlay
        // still covers the button.
        game.Host.StepSeconds(0.3);
        Assert.False(game.Host.CanClick(craft));

        // The player does as the line says, while the button still lies under the overlay.
        game.Host.Click(craft.Transform.ScreenBounds().Center);
        game.Settle();
        game.Click(game.Window<CommonDialog>().AcceptButton);
        game.Hurry(() => game.Host.StepUntil(() => game.TopWindow is CraftResultWindow));
        game.Settle();
        game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);
        game.TapThrough(1);
        var footer = game.Find<FooterView>().ButtonOf(Scenes.Equipment);
        // The footer is tested in the same way: it is still covered when its spot is pressed, and
        // that one press must change the scene.
        Assert.False(game.Host.CanClick(footer));
        game.Host.Click(footer.Transform.ScreenBounds().Center);
        game.Settle();

        Assert.Equal(Scenes.Equipment, game.Scene);
    }

    [Fact]
    public void The_equip_and_quest_buttons_that_the_lines_name_answer_the_first_press()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Equipment_EquipWeapon));
        // Four taps leave the fifth line standing, the one that names the equip button; the full
        // run above needs five to end the talk.
        game.TapThrough(4);
        var equip = game.Find<EquipmentDetailView>().EquipButtonImage;
        game.Host.StepSeconds(0.3);
        Assert.False(game.Host.CanClick(equip));

        // The player does as the line says, while the button still lies under the overlay.
        game.Host.Click(equip.Transform.ScreenBounds().Center);
        game.Settle();
        game.Window<EquipCharacterSelectWindow>();
        game.Click(game.Find<EquipCharacterGridScrollItemView>());
        game.Click(game.Window<EquipConfirmWindow>().EquipButton);
        game.TapThrough(1);
        var footer = game.Find<FooterView>().ButtonOf(Scenes.Quest);
        game.Host.StepSeconds(0.3);
        Assert.False(game.Host.CanClick(footer));
        game.Host.Click(footer.Transform.ScreenBounds().Center);
        game.Settle();

        Assert.Equal(Scenes.Quest, game.Scene);
    }

    [Fact]
    public void A_game_closed_after_the_supplies_resumes_at_the_craft_with_them_granted_once()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Craft_Intro));
        // Closes the game after the fourth line, when the supplies have been granted but nothing
        // has been crafted.
        game.CloseAfter(4);


        Assert.Equal((Scenes.Craft, TutorialStep.Craft_CreateWeapon), (game.Scene, Step));
        // The same 21 as in an unbroken run, so starting again did not grant the supplies a second
        // time.
        Assert.Equal(21ul, Held(ContentType.Material, Material));
        Assert.True(game.Shows(TextData.Tutorial.Craft_CreateWeapon_Navigation_1));
    }

    [Fact]
    public void A_game_closed_just_after_the_equip_press_goes_on_to_the_quests()
    {
        using var game = TestGame.Start(WeaponWorn);

        // The weapon was already worn while the saved step still asked for it. The start has to
        // notice this and move on, or the lesson would wait for an equip that is already done.
        Assert.Equal((Scenes.Equipment, TutorialStep.Quest_SetupExplore), (game.Scene, Step));
        Assert.True(game.Shows(TextData.Tutorial.Equipment_EquipWeapon_Navigation_6));
        game.TapThrough(2);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Quest));
        Assert.Equal(Scenes.Quest, game.Scene);
    }

    // An error that comes while the craft is asked for is taken for its confirmation; it lies above the overlay
    // already, so it stays where it is and can be answered.
    [Fact]
    public void An_error_that_comes_while_the_craft_is_asked_for_can_be_answered_and_the_lesson_resumes_at_the_craft()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Craft_CreateWeapon));
        game.TapThrough(1);
        using (game.Server.Answer("GetTitleData", 500))
        {
            game.Host.ExpectErrors(() =>
            {
                // The failing answer is in place while the game returns from six minutes of
                // suspension, and the error dialog comes out of that.
                game.Host.Suspend(TimeSpan.FromMinutes(6));
                game.Hurry(() => game.Host.StepSeconds(2));
            });
        }

        var error = game.Window<CommonDialog>();
        // The dialog must still be among the global popups: moved elsewhere by the lesson, it
        // could end up where it cannot be answered.
        Assert.Same(error, game.Find<PopupManager>().GlobalPopups.Single());
        game.Click(error.CloseButton);
        game.PassTitle();

        Assert.Equal((Scenes.Craft, TutorialStep.Craft_CreateWeapon), (game.Scene, Step));
    }

    // The lesson of the craft scene that was left must not take a question of a later scene for its confirmation.
    [Fact]
    public void A_return_to_the_title_while_the_craft_is_asked_for_leaves_a_later_question_answerable()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Craft_CreateWeapon));
        game.TapThrough(1);
        game.Host.StepSeconds(1);
        // The lesson is left while it waits for the craft button to be pressed, so it has not yet
        // seen a confirmation.
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();

        // An ordinary two-button question of the same window type as the craft's confirmation,
        // which a lesson still waiting could mistake for its own.
        var question = game.Open(CommonDialog.Create(CommonDialog.Type.Default, "", "",
            CommonDialog.DefaultWidth, isGlobal: false)!);
        game.Host.StepSeconds(1);

        // Locking reject is what the lesson does to its confirmation, so an open reject button
        // shows that it left this one alone.
        Assert.True(question.RejectButton.interactable);
    }

    // The lesson of the craft scene that was left while the craft played must not take a later craft's result and
    // lift what it would have pointed at next.
    [Fact]
    public void A_return_to_the_title_while_the_craft_plays_leaves_a_later_craft_to_itself()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Craft_CreateWeapon));
        game.TapThrough(1);
        game.Click(CraftButton(game));
        var yes = game.Window<CommonDialog>().AcceptButton;
        game.Host.Enter();
        game.Host.Click(yes);
        // Stops as soon as the step has moved, while the craft still plays. The next line makes
        // sure that the result is not up yet.
        game.Host.StepUntil(() => Step == TutorialStep.Equipment_EquipWeapon);
        Assert.IsNotType<CraftResultWindow>(game.TopWindow);
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();
        Assert.Equal(Scenes.Equipment, game.Scene);

        game.Do(() =>
        {
            // Gives the second craft the same stock that the tutorial grants for the first: 21 of
            // the material and 5000 gold.
            UserContentsManager.Instance.Add(ContentType.Material, Material, 21);
            UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, 5000);
        });
        game.GoTo(new CraftSceneArgument());
        game.Click(CraftButton(game));
        game.Click(game.Window<CommonDialog>().AcceptButton);
        game.Hurry(() => game.Host.StepUntil(() => game.TopWindow is CraftResultWindow));
        game.Settle();
        game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);
        // Leaves time for a lesson that was still waiting to react to this result before the
        // checks that nothing came of it.
        game.Host.StepSeconds(1);

        Assert.False(game.Shows(TextData.Tutorial.Craft_CreateWeapon_Navigation_2));
        Assert.Empty(game.FindAll<TutorialCursor>());
        Assert.True(game.Host.CanClick(CraftButton(game)), "the screen is left to the player");

        // The overlay of any later lesson dims the screen around whatever is lifted.
        Assert.False(Modules.UI.Focus.FocusManager.Instance.HasFocus, "the lesson left lifted nothing");
    }

    /// <summary>
    /// Finds the button by the focus id the lesson uses. Buttons without a `FocusTarget` give null
    /// and so do not match.
    /// </summary>
    private static UIButton CraftButton(TestGame game) => game.Find<UIButton>(button =>
        button.GetComponent<Modules.UI.Focus.FocusTarget>()?.FocusId == CraftDetailView.CraftButtonFocusId);

    // The lesson of the scene that was left, whether it waited for the character choice or for the confirmation,
    // must not take the next visit's windows and move the step on as well once the weapon is worn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_return_to_the_title_while_the_weapon_is_being_put_on_moves_the_step_on_once(bool choiceOpen)
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Equipment_EquipWeapon));
        game.TapThrough(5);
        // False leaves the lesson waiting for the character choice to open; true opens it, so the
        // lesson waits for the confirmation instead.
        if (choiceOpen)
        {
            game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);
            game.Window<EquipCharacterSelectWindow>();
        }

        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();
        // Nothing was equipped, so the second visit starts the same step from its first line and
        // needs all five taps again.
        Assert.Equal((Scenes.Equipment, TutorialStep.Equipment_EquipWeapon), (game.Scene, Step));

        game.TapThrough(5);
        game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);
        game.Click(game.Find<EquipCharacterGridScrollItemView>());
        game.Click(game.Window<EquipConfirmWindow>().EquipButton);
        game.Host.StepSeconds(1);

        // If the old lesson had answered these windows too, the step would have moved twice and
        // passed `Quest_SetupExplore`.
        Assert.Equal(TutorialStep.Quest_SetupExplore, Step);
        Assert.True(game.Shows(TextData.Tutorial.Equipment_EquipWeapon_Navigation_6));

        // The line does not ask for the footer yet, and the old lesson has nothing left to point at.
        Assert.Empty(game.FindAll<TutorialCursor>());
    }

    [Fact]
    public void Every_character_of_the_tutorial_draw_can_wear_the_weapon_that_its_blueprint_makes()
    {
        // Needs only the shipped master tables, so no game is launched.
        using var rules = TestRules.Start(ShippedTables.Load);
        var gacha = GachaMaster.GetRecordByGachaId(TutorialGachaId)!;
        var weapon = CraftMaster.GetRecordByCraftId(TutorialPlayers.TutorialCraftId)!;
        var pool = GachaContentsMaster.GetRecordsByGachaContentId(gacha.GachaContentId);

        Assert.Equal(TutorialBlueprintSupplies.ContentId, weapon.BlueprintId);
        // `Assert.All` passes on an empty collection, so an empty pool has to be ruled out first.
        Assert.NotEmpty(pool);
        // The draw is random for the player, so each character in the pool must have a role that
        // can wear the weapon; one that could not would leave the player stuck at the equip step.
        Assert.All(pool, entry => Assert.True(EquipmentUtility.CanEquip(
            weapon.ContentId,
            CharacterMaster.GetRecordByCharacterId(entry.ContentId)!.Role)));
    }
}
