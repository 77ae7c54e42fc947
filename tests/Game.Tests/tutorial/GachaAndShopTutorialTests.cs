/*
 * Plays the gacha and shop stretch of the tutorial in a running game, by taps and clicks, and
 * checks the stored step, the scene, what the player owns and which controls answer. Each test
 * starts its own TestGame at a chosen step, taps through the talk, and reads the outcome from
 * singletons such as UserModel.Instance, so the static helpers below describe whichever game is
 * running. Several tests close or restart the game, or send it back to the title, to see where it
 * resumes. The tests about late price icons put a handler into ExternalAsset that holds back the
 * atlas load, and they take it out again in a finally block.
 */
using Constants;
using Extensions;
using Modules.ExternalAssets;
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Tutorial;
using static Constants.ShopConstants;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class GachaAndShopTutorialTests
{
    /// <summary>
    /// Serves both the count in Tickets and the lookup of the letter's name, so the text and the
    /// wallet are checked against the same item.
    /// </summary>
    private const uint Ticket = 400003;
    private const uint Blueprint = 1010001;
    /// <summary>
    /// Compared for exact equality with AssetInfo.ResourcePath by both load handlers. If the atlas
    /// moved and this string did not follow, no load would be held back.
    /// </summary>
    private const string ItemIcons = "Contents/Item/Icon/ItemIconAtlas.spriteatlasv2";

    /// <summary>
    /// Read anew at each use, so it follows the game through restarts instead of keeping the step
    /// of an earlier session.
    /// </summary>
    private static TutorialStep Step => UserModel.Instance.Tutorial;

    /// <summary>
    /// Unsigned 64-bit, which is why the expected counts are written 0ul and 1ul; a plain int would
    /// not fit the generic Assert.Equal.
    /// </summary>
    private static ulong Tickets => UserContentsManager.Instance.GetNum(ContentType.Ticket, Ticket);

    /// <summary>
    /// The tabs are keyed by group id while the draw buttons carry a gacha id, so the group is
    /// looked up from the gacha's master record.
    /// </summary>
    private static uint TutorialGroup => GachaMaster.GetRecordByGachaId(TutorialGachaId)!.GroupId;

    /// <summary>Each character of the tutorial gacha's pool, with a seed that draws it on this path.</summary>
    public static TheoryData<uint, int> Pool => new()
    {
        { 2001, 3 },
        { 2002, 1 },
        { 2003, 6 },
        { 2004, 4 },
        { 2005, 2 },
        { 2006, 7 },
    };

    /// <summary>
    /// Runs once for each row of Pool, so the way on to the citadel is shown to hold whichever
    /// character comes. The ticket count goes to 1 when the tab is chosen and back to 0 with the
    /// draw.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pool))]
    public void The_ticket_is_given_and_drawn_by_clicks_and_whoever_comes_the_way_leads_on_to_the_citadel(
        uint character,
        int seed)
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha));
        // Seeded after the start and before the first click. The outcome depends on the random
        // numbers taken between here and the draw, so a change that takes more or fewer of them
        // can make the seeds in Pool give other characters.
        TestRandom.Seed(seed);
        game.ChooseTheTicketTab();
        Assert.Equal((TutorialStep.Gacha_ExecuteGacha, 1ul), (Step, Tickets));

        game.DrawTheTicket();
        // The step has moved on as soon as the draw is done, while the result is still to be read.
        // The tests that close the game during or after the draw depend on this.
        Assert.Equal(TutorialStep.Citadel_Intro, Step);
        // Comparing the whole list checks two things at once: exactly one character was gained,
        // and it is the one its row names.
        Assert.Equal([character], UserCharacterModel.Instance.Characters.Select(each => each.CharacterId));
        Assert.Equal(0ul, Tickets);
        game.ReadTheDrawnAndLeave();

        Assert.Equal(Scenes.Citadel, game.Scene);
    }

    [Fact]
    public void The_talk_asks_for_the_tab_pointed_at_only_once_the_pointer_shows_and_names_the_letter_it_gives()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha));
        // The texts are looked up in the running game's language and searched for with Contains,
        // so they are found inside longer shown texts as well.
        var pointing = game.Text(Lines.Gacha_SelectGachaTab_Pointing);
        var letter = ContentType.Ticket.GetName(Ticket)!;
        game.Expect(Lines.Gacha_SelectGachaTab_Navigation_1);
        Lines[] beforeThePointer = [Lines.Gacha_SelectGachaTab_Navigation_1, Lines.Gacha_SelectGachaTab_Navigation_2];
        // Each pass checks one line and then taps it away, so after two passes the talk has
        // reached the point where the cursor appears.
        foreach (var line in beforeThePointer)
        {
            Assert.True(game.Shows(line));
            Assert.Empty(game.FindAll<TutorialCursor>());
            // Searches all the shown texts, because the request to press the tab must not appear
            // in any form before there is a pointer to follow.
            Assert.DoesNotContain(game.ShownTexts, text => text.Contains(pointing));
            game.TapThrough(1);
        }

        Assert.Single(game.FindAll<TutorialCursor>());
        Assert.True(game.Shows(Lines.Gacha_SelectGachaTab_Pointing));
        game.Click(game.Find<GachaSelectButtonListView>().GachaButtons[TutorialGroup]);
        Assert.Empty(game.FindAll<TutorialCursor>());
        game.TapThrough(1);

        // Neither the click on the tab nor the first line after it gives the ticket. The count is
        // still 0 while the line naming the letter is shown, and the tap that ends that line makes
        // it 1.
        Assert.Equal(0ul, Tickets);
        Assert.Contains(game.ShownTexts, text => text.Contains(letter));
        game.TapThrough(1);
        Assert.Equal(1ul, Tickets);
    }

    /// <summary>
    /// Follows the focus from the tab to the draw button, the confirm dialog, the result and the
    /// character window. At each stop it tries a way out that must stay shut.
    /// </summary>
    [Fact]
    public void Only_the_focused_control_takes_clicks_and_escape_leaves_neither_the_scene_nor_the_step()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha));
        var footer = game.Find<FooterView>();
        var tabs = game.Find<GachaSelectButtonListView>().GachaButtons;
        game.TapThrough(2);
        // The talk is over and the tab is waited for, so the back press meets the bare scene. The
        // scene and step are checked below, after the click on Home has been tried too.
        game.PressBack();
        Assert.False(game.Host.CanClick(footer.ButtonOf(Scenes.Home)));
        Assert.All(tabs.Where(tab => tab.Key != TutorialGroup), tab => Assert.False(game.Host.CanClick(tab.Value)));
        ClickWhereItLies(game, footer.ButtonOf(Scenes.Home));
        Assert.Equal((Scenes.Gacha, TutorialStep.Gacha_BeforeGacha), (game.Scene, Step));

        game.Click(tabs[TutorialGroup]);
        game.TapThrough(2);
        game.Host.StepSeconds(0.6);
        game.TapThrough(1);
        var buttons = game.Find<GachaButtonListView>().GachaButtons;
        // Equating the two conditions checks both directions: the tutorial gacha's button can be
        // clicked, and no other button can.
        Assert.All(buttons, each => Assert.Equal(each.GachaId == TutorialGachaId, game.Host.CanClick(each.Button)));
        game.Click(buttons.Single(each => each.GachaId == TutorialGachaId).Button);
        var confirm = game.Window<CommonDialog>();
        // With refusal switched off, accepting is the only way on. The back press and the click
        // outside that follow must not close the dialog either.
        Assert.False(confirm.RejectButton.interactable);
        Assert.False(game.Shows(Lines.Gacha_ExecuteGacha_Navigation_1));
        game.PressBack();
        game.ClickOutside();
        // Compares the reference, so a dialog that was closed and opened again would fail here,
        // even if it looked the same.
        Assert.Same(confirm, game.TopWindow);
        game.Click(confirm.AcceptButton);
        game.WatchTheDraw();

        game.TapThrough(2);
        var result = game.Find<GachaResultView>();
        Assert.False(game.Host.CanClick(game.Find<UIButton>(button =>
            button.UIText?.text == game.Text(TextData.Gacha.ReturnGachaTop))));
        // The result must stay up on a back press as well; otherwise the player would lose the
        // portrait that the next click needs.
        game.PressBack();
        Assert.True(result.Owner.ActiveInHierarchy);
        game.Click(result.ContentView.Items.Single());
        // The click on the portrait has opened the detail window, and this back press must leave
        // it on top.
        game.PressBack();
        Assert.IsType<CharacterDetailWindow>(game.TopWindow);
    }

    /// <summary>
    /// Guards against the focus staying on a button that a redraw has replaced, which would leave
    /// the player with nothing to press.
    /// </summary>
    [Fact]
    public void A_redraw_of_the_page_while_the_draw_is_pointed_at_lifts_the_new_draw_button()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        game.TapThrough(1);
        // Kept so that Assert.NotSame can prove that the redraw made a new button. Without that
        // proof, the click below might only be testing the old one.
        var former = TutorialButton(game);
        // The page opens on this group at the draw step, so nothing but the redraw itself changes:
        // selecting the same group again still builds new buttons.
        game.Do(() => ((GachaViewModel)game.Find<GachaScene>().GetViewModel()).SelectGachaGroupChange(TutorialGroup));

        var button = TutorialButton(game);
        Assert.NotSame(former, button);
        Assert.True(game.Host.CanClick(button));
        game.Click(button);
        Assert.False(game.Window<CommonDialog>().RejectButton.interactable);
    }

    [Fact]
    public void A_price_icon_that_comes_in_the_frame_of_a_newer_redraw_leaves_the_pointed_draw_button_to_it() =>
        RedrawWithItemIconsHeld((game, viewModel, icons) =>
        {
            // The first redraw waits for its icons; a second request for the atlas, not held, fills the cache.
            game.Do(() =>
            {
                // This redraw's request for the atlas comes first, so it is the one FirstLoadHeld
                // keeps waiting. The request on the next line already passes.
                viewModel.SelectGachaGroupChange(TutorialGroup);
                CommonAssetManager.Instance.GetItemIconSprite("").Forget();
            });
            game.Host.StepSeconds(0.5);
            // Confirms the setting before the real test: a completed task means the icons are at
            // hand at once. If they were not, the newer redraw would wait too, and the two would
            // not finish in the intended order.
            var cached = false;
            game.Do(() => cached = CommonAssetManager.Instance.GetItemIconSprite("").IsCompleted);
            Assert.True(cached);

            // In one frame: a newer redraw, whose icons are at hand, and then the older one's icons.
            game.Do(() =>
            {
                // The order within this step matters. The newer redraw goes first and the older
                // one's icons are released after it, so the older redraw resumes when a newer one
                // has already begun.
                viewModel.SelectGachaGroupChange(TutorialGroup);
                icons.Release();
            });
        });

    [Fact]
    public void A_redraw_whose_price_icon_comes_late_leaves_the_pointed_draw_button_to_the_newer_one() =>
        RedrawWithItemIconsHeld((game, viewModel, icons) =>
        {
            // Only the first atlas request is held, so the older redraw is stuck while later
            // requests pass. Releasing after both calls lets the older one finish last, when it
            // must not take the focus back.
            game.Do(() => viewModel.SelectGachaGroupChange(TutorialGroup));
            game.Do(() => viewModel.SelectGachaGroupChange(TutorialGroup));
            icons.Release();
        });

    [Fact]
    public void A_return_to_the_title_while_the_draw_page_awaits_its_price_icons_leaves_the_next_visit_its_draw_button()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        // Takes a condition on the path and counts the matching requests in Asked, which the wait
        // below uses to tell that the page has begun to load its icons.
        var icons = new HeldLoads(path => path == ItemIcons);
        try
        {
            // The way from the title leads back to the draw page, which waits for its price icons on entry.
            game.Host.Enter();
            game.Host.Click(Screen.Size / 2);
            // Waits for the transition's target, not for the scene to arrive. The handler has to
            // be in place while the page is still on its way, before it asks for its icons.
            game.Hurry(() => game.Host.StepUntil(
                () => SceneManager.Instance.TransitionTarget == Scenes.Gacha, description: "the way to the draw page"));
            // Makes the atlas load anew, so that the request passes through the handler set on the
            // next line. If the icons were still cached, Asked would stay at 0 and the wait below
            // would not end as intended.
            CommonAssetManager.Instance.Refresh();
            ExternalAsset.Instance.SetLoadAssetHandler(icons);
            game.Hurry(() => game.Host.StepUntil(() => icons.Asked > 0, description: "the draw page's price icons"));

            // The tutorial's choice of the ticket tab redraws the page first; the page's own preparation asks for the
            // icons a frame later, once its pictures are in.
            game.Host.StepSeconds(0.5);

            // The game goes back to the title meanwhile, and the page that was on its way is torn down.
            game.Do(() =>
            {
                // Taken out before the way back to the title, so the next visit loads its icons
                // without delay. The load already held by icons goes on waiting until Release.
                ExternalAsset.Instance.SetLoadAssetHandler(null);
                SystemModel.Instance.ForceTransitionToTitle();
            });
            game.PassTitle();
            Assert.Equal(Scenes.Gacha, game.Scene);
            // Ends the line about the draw, so the pointer is on the new page's button before the
            // old load is let go.
            game.TapThrough(1);
            // Released only now, so the torn-down page's wait ends while the new page is in use.
            // That late ending must not take the focus from the new button.
            icons.Release();
            game.Settle();

            ThePointedDrawAnswers(game);
        }
        finally
        {
            // Runs when an assertion fails as well, and before the game is disposed, since game is
            // declared outside the try. The handler sits on a singleton and would otherwise stay
            // in place.
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));
        }
    }

    /// <summary>The draw button that the tutorial points at takes the press; its question cannot be refused.</summary>
    private static void ThePointedDrawAnswers(TestGame game)
    {
        // Looked up at the moment of the check. A reference taken before a redraw would be the
        // replaced button.
        var button = TutorialButton(game);
        Assert.True(game.Host.CanClick(button));
        game.Click(button);
        Assert.False(game.Window<CommonDialog>().RejectButton.interactable);
    }

    /// <summary>
    /// Redraws the draw page while the tutorial points at its draw button, with the item icons held back until the
    /// steps release them; then the pointed button is the newest, and it answers.
    /// </summary>
    private static void RedrawWithItemIconsHeld(Action<TestGame, GachaViewModel, FirstLoadHeld> redraw)
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        // Ends the talk first, so the tutorial is already waiting on the button when redraw
        // replaces it.
        game.TapThrough(1);
        var viewModel = (GachaViewModel)game.Find<GachaScene>().GetViewModel();
        var icons = new FirstLoadHeld(ItemIcons);
        try
        {
            // The refresh and the handler go in together in one step, so no atlas request can slip
            // in between them and use up or miss the hold.
            game.Do(() =>
            {
                CommonAssetManager.Instance.Refresh();
                ExternalAsset.Instance.SetLoadAssetHandler(icons);
            });
            // The callback decides when to call Release, because the moment is what the tests
            // differ in. This helper does not release for it, so a callback that left it out would
            // keep the first load waiting.
            redraw(game, viewModel, icons);
            game.Settle();

            ThePointedDrawAnswers(game);
        }
        finally
        {
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));
        }
    }

    [Fact]
    public void A_redraw_of_the_tabs_while_the_ticket_tab_is_pointed_at_lifts_the_new_tab()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha));
        var tabs = game.Find<GachaSelectButtonListView>();
        game.TapThrough(2);
        var former = tabs.GachaButtons[TutorialGroup];
        // The task is dropped on purpose: the check below expects the new tabs to be in
        // GachaButtons by the time this step returns.
        game.Do(() => _ = tabs.Prepare());

        var tab = tabs.GachaButtons[TutorialGroup];
        Assert.NotSame(former, tab);
        Assert.True(game.Host.CanClick(tab));
        game.Click(tab);
        // Being clickable is not enough. The view model's selected group shows that the new tab is
        // wired up and did its work.
        Assert.Equal(TutorialGroup, ((GachaViewModel)game.Find<GachaScene>().GetViewModel()).SelectionGachaGroupId);
    }

    [Fact]
    public void A_game_closed_at_the_draw_step_opens_on_the_ticket_gacha_and_a_second_visit_grants_no_second_ticket()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha));
        game.CloseAfter(2);
        // The first close comes before the gift, so the step and the count are unchanged and the
        // talk can start over without loss.
        Assert.Equal((Scenes.Gacha, TutorialStep.Gacha_BeforeGacha, 0ul), (game.Scene, Step, Tickets));
        game.ChooseTheTicketTab();

        game.Restart();
        // The second close comes after the gift. A count of 1 shows that resuming does not hand
        // out the ticket again; a repeated grant would make it 2.
        Assert.Equal((Scenes.Gacha, 1ul), (game.Scene, Tickets));
        Assert.Equal(TutorialGroup, ((GachaViewModel)game.Find<GachaScene>().GetViewModel()).SelectionGachaGroupId);
        Assert.True(game.Shows(Lines.Gacha_ExecuteGacha_Navigation_1));
        Assert.False(game.Find<GachaView>().AnimateView.EnableSkip);
    }

    [Fact]
    public void A_game_closed_during_the_draw_resumes_with_the_draw_made_and_leads_on_to_the_citadel()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        game.TapThrough(1);
        game.Click(game.Find<GachaButtonListView>().GachaButtons.Single(each => each.GachaId == TutorialGachaId)
            .Button);
        var accept = game.Window<CommonDialog>().AcceptButton;
        game.Host.Enter();
        game.Host.Click(accept);
        // The character in the user's data marks the draw as made, although the player has not
        // seen it yet.
        game.Host.StepUntil(() => UserCharacterModel.Instance.Characters.Count > 0);
        game.Host.StepSeconds(0.5);
        // Confirms that the close falls in the gap between the stored draw and its result. With
        // the result already up, this would repeat the next test.
        Assert.False(game.Find<GachaView>().ResultView.Owner.ActiveInHierarchy);

        game.Restart();
        // The ticket stays spent and the step stays moved on, so the game resumes with the talk
        // after the draw and does not draw again.
        Assert.Equal((Scenes.Gacha, 0ul), (game.Scene, Tickets));
        Assert.Equal(TutorialStep.Citadel_Intro, Step);
        Assert.True(game.Shows(Lines.Gacha_GotoCitadel_Navigation_1));
        game.TapThrough(1);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Citadel));

        Assert.Equal(Scenes.Citadel, game.Scene);
        Assert.Single(UserCharacterModel.Instance.Characters);
    }

    [Fact]
    public void A_game_closed_after_the_result_resumes_in_the_citadel_with_the_one_character()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        game.DrawTheTicket();
        game.CloseAfter(2);

        // The stored step is the same as after a close during the draw, yet here the game opens in
        // the citadel and there in the gacha. The step alone does not decide the scene.
        Assert.Equal((Scenes.Citadel, TutorialStep.Citadel_Intro), (game.Scene, Step));
        Assert.Single(UserCharacterModel.Instance.Characters);
    }

    /// <summary>
    /// The tutorial's wait for the drawn character's window must end with the return to the title.
    /// If it lived on, it would seize the same character's window when that is opened later for
    /// another reason.
    /// </summary>
    [Fact]
    public void A_return_to_the_title_while_the_drawn_character_is_asked_for_lifts_no_character_window_later()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        game.DrawTheTicket();
        game.TapThrough(2);
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();

        var character = UserCharacterModel.Instance.Characters.Single();
        var detail = game.Open(CharacterDetailWindow.Template.Create().Configured(window => window.Setup(character)));
        // Gives a leftover wait time to act, so the check below does not pass merely because it
        // came too early.
        game.Host.StepSeconds(1);

        // GetOrAddComponent yields an id even if nothing has put a FocusTarget on the window, so
        // the question can be asked in either case.
        Assert.False(FocusManager.Instance.Contains(detail.Owner.GetOrAddComponent<FocusTarget>().FocusId));
    }

    [Fact]
    public void The_blueprint_is_given_not_sold_by_clicks_and_the_way_leads_on_to_the_forge()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Shop_Intro));
        // Taken before the gift and compared after it: equal amounts of crystal and gold show that
        // the blueprint was not paid for.
        var held = Wallet();
        var view = game.Find<ShopView>();
        Assert.Equal(Scenes.Shop, game.Scene);
        Assert.False(view.NaviCharacterController.Owner.ActiveInHierarchy);
        Assert.True(game.Shows(Lines.Shop_Intro_Navigation_1));
        game.TapThrough(3);
        Assert.Equal(TutorialStep.Shop_Blueprint, Step);

        var footer = game.Find<FooterView>();
        game.PressBack();
        // The footer's forge is the right button at the wrong time: it must do nothing now and is
        // the way on at the end of this test.
        ClickWhereItLies(game, footer.ButtonOf(Scenes.Craft));
        Assert.Equal((Scenes.Shop, ShopTab.Normal), (game.Scene, ViewModel(game).Tab));
        game.Click(view.TabView.BlueprintTab);
        game.Host.StepSeconds(0.6);
        game.TapThrough(4);

        // Step and blueprint are both in place while the dialog is still open, so closing the game
        // here would lose nothing.
        Assert.Equal(TutorialStep.Craft_Intro, Step);
        Assert.True(UserCraftModel.Instance.HasBlueprint(Blueprint));
        Assert.Equal(held, Wallet());
        var dialog = game.Window<CommonDialog>();
        game.PressBack();
        Assert.Same(dialog, game.TopWindow);
        game.Click(dialog.CloseButton);
        game.TapThrough(1);
        Assert.False(game.Host.CanClick(footer.ButtonOf(Scenes.Home)));
        game.Click(footer.ButtonOf(Scenes.Craft));

        Assert.Equal(Scenes.Craft, game.Scene);
    }

    [Fact]
    public void The_ticket_tab_that_the_last_line_names_answers_the_tap_that_ends_that_line()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha));
        var tab = game.Find<GachaSelectButtonListView>().GachaButtons[TutorialGroup];
        game.TapThrough(1);
        Assert.True(game.Shows(Lines.Gacha_SelectGachaTab_Navigation_2));
        Assert.False(game.Host.CanClick(tab));

        // The player does as the line says, while the tab still lies under the overlay.
        game.Host.StepSeconds(0.3);
        // One tap has two effects: it ends the line, and once the tab is lifted from under the
        // overlay, it presses the tab as well.
        ClickWhereItLies(game, tab);
        game.Host.StepSeconds(0.6);

        Assert.True(game.Shows(Lines.Gacha_AfterTabSelect_Navigation_1));
    }

    [Fact]
    public void The_tab_and_the_forge_that_the_last_lines_name_answer_the_tap_that_ends_those_lines()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Shop_Intro));
        var tab = game.Find<ShopView>().TabView.BlueprintTab;
        var forge = game.Find<FooterView>().ButtonOf(Scenes.Craft);
        game.TapThrough(2);
        Assert.True(game.Shows(Lines.Shop_Intro_Navigation_3));
        Assert.False(game.Host.CanClick(tab));

        // The player does as the line says, while the tab still lies under the overlay.
        game.Host.StepSeconds(0.3);
        ClickWhereItLies(game, tab);
        // Both must hold after the single tap: the step shows that the line ended, the tab shows
        // that the press got through.
        Assert.Equal((TutorialStep.Shop_Blueprint, ShopTab.Blueprint), (Step, ViewModel(game).Tab));

        game.Host.StepSeconds(0.6);
        game.TapThrough(4);
        game.Click(game.Window<CommonDialog>().CloseButton);
        game.Host.StepSeconds(0.3);
        Assert.True(game.Shows(Lines.Shop_Blueprint_Navigation_5));
        ClickWhereItLies(game, forge);

        Assert.Equal(Scenes.Craft, game.Scene);
    }

    [Fact]
    public void A_game_closed_at_the_blueprint_tab_opens_on_that_tab_and_after_the_gift_in_the_forge()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Shop_Intro));
        // Three lines finish the intro, so the stored step is the blueprint one, and the shop
        // opens on that tab without the player choosing it.
        game.CloseAfter(3);

        Assert.Equal((Scenes.Shop, ShopTab.Blueprint), (game.Scene, ViewModel(game).Tab));
        Assert.True(game.Shows(Lines.Shop_Blueprint_Navigation_1));
        // Four more lines bring the gift. The forge opens next, although the gift's dialog was not
        // closed with its button.
        game.CloseAfter(4);

        Assert.Equal((Scenes.Craft, TutorialStep.Craft_Intro), (game.Scene, Step));
        Assert.True(UserCraftModel.Instance.HasBlueprint(Blueprint));
    }

    /// <summary>
    /// The only test here that starts from a new player instead of a prepared step, so it shows
    /// that the stretches join up.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_by_clicks_from_home_through_the_gacha_the_citadel_and_the_shop_to_the_forge()
    {
        using var game = TestGame.Start(Players.New);
        game.LeadFromHomeToTheForge("Emberkeep");

        Assert.Equal((Scenes.Craft, TutorialStep.Craft_Intro), (game.Scene, Step));
        Assert.Single(UserCharacterModel.Instance.Characters);
        Assert.Equal(0ul, Tickets);
    }

    /// <summary>Keeps the first load of one asset waiting until released; the later ones pass.</summary>
    private sealed class FirstLoadHeld(string resourcePath) : ILoadAssetHandler
    {
        /// <summary>
        /// The one task given to the held load. If Release comes before the request, the load finds
        /// it completed and passes at once.
        /// </summary>
        private readonly TaskCompletionSource released = new();
        private bool held;

        /// <summary>
        /// May be called once per instance: SetResult throws on a task that is already completed.
        /// </summary>
        public void Release() => released.SetResult();

        public Task OnLoadRequest(AssetInfo assetInfo, CancellationToken cancelToken)
        {
            // Other assets pass, and so does this one after its first request. With three requests
            // for the path, the first waits and the second and third complete at once.
            if (assetInfo.ResourcePath != resourcePath || held)
            {
                return Task.CompletedTask;
            }

            // Set before the task is handed out, so another request in the same frame already
            // passes.
            held = true;
            return released.Task;
        }

        public Task OnLoadFinish(AssetInfo assetInfo, CancellationToken cancelToken) => Task.CompletedTask;
    }

    /// <summary>
    /// Single throws unless exactly one button belongs to the tutorial gacha, so a redraw that left
    /// a duplicate behind would show up here.
    /// </summary>
    private static UIButton TutorialButton(TestGame game) =>
        game.Find<GachaButtonListView>().GachaButtons.Single(each => each.GachaId == TutorialGachaId).Button;

    /// <summary>
    /// A tuple compares by value, so one Assert.Equal covers crystal and gold together.
    /// </summary>
    private static (ulong, ulong) Wallet() => (
        UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId),
        UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId));

    /// <summary>A click on the spot, whatever covers it.</summary>
    private static void ClickWhereItLies(TestGame game, Entity target) =>
        game.Do(() => game.Host.Click(target.Transform.ScreenBounds().Center));

    /// <summary>
    /// Fetched from the scene at each call, because a restarted game has a new scene.
    /// </summary>
    private static ShopViewModel ViewModel(TestGame game) => (ShopViewModel)game.Find<ShopScene>().GetViewModel();
}
