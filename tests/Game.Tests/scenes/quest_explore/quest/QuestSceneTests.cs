/*
 * Plays the quest scene in a started game and checks its lists, detail panels and windows, and
 * what they spend. Each test starts its own game from a player preset, prepares saved progress or
 * tables through the models inside `game.Do`, enters the scene, then clicks and steps frames
 * before it asserts on shown views and on the models. Timing cases are forced by holding asset
 * loads back, by destroying a view partway, or by one overlong frame. The private helpers at the
 * end bring a game to a common starting point, or read balances, spoils, wearers and the countdown
 * for comparison before and after.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Constants;
using Contract;
using Extensions;
using Game.Testing.Screens;
using Modules.ExternalAssets;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Module.LoadingScreen;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Explore;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;
using static Constants.QuestConstants;

namespace Game.Tests.QuestScenes;

public sealed class QuestSceneTests
{
    /// <summary>
    /// These must be ids in the quest tables: First and Second are picked on the normal tab,
    /// Challenge on the challenge tab. They have to be compile-time constants because some tests
    /// pass them to `InlineData`.
    /// </summary>
    private const uint First = 101001;
    private const uint Second = 101002;
    private const uint Challenge = 201001;

    /// <summary>
    /// The expected ids are worked out from the tables by OpenAfter, so a change of the quest data
    /// moves both sides together. What is under test is that a second visit reads the progress anew
    /// and doesn't repeat the list of the first.
    /// </summary>
    [Fact]
    public void Each_visit_lists_the_quests_that_are_open_by_then()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoToQuests();
        // Without arguments OpenAfter keeps just the quests that have no unlock condition: `All`
        // is true over no rows, while a row that names a quest fails because nothing has been
        // cleared.
        Assert.Equal(OpenAfter(), Listed(game));
        Assert.True(game.Shows(TextData.Quest.NewMark));
        Assert.False(game.Shows(TextData.Quest.QuestType_Challenge) || game.Shows(TextData.Quest.QuestGroup_Normal));

        // The progress is saved while the home scene is up, so the next visit has to pick it up on
        // entering and can't owe it to a live update of the open list.
        game.GoTo(new HomeSceneArgument());
        game.Do(() => UserQuestModel.Instance.SaveQuestProgress(First, uint.MaxValue, turn: null, isClear: true));
        game.Do(() => UserQuestModel.Instance.SaveQuestProgress(Second, floor: 2, turn: null, isClear: false));
        game.GoToQuests();

        // Second was saved as begun but not cleared, so it isn't passed to OpenAfter. The
        // comparison below also expects a single text that starts with "Reached", the one for
        // floor 2 of Second; the cleared First must show none.
        Assert.Equal(OpenAfter(First), Listed(game));
        Assert.Equal(
            [game.Text(TextData.Quest.ProgressFormat, 2, QuestRecords.Of(Second).Dungeon.FloorNum)],
            game.ShownTexts.Where(text => text.StartsWith("Reached")));
    }

    // The rows' boards are read behind the cover, so that neither tab's list shows a row without its picture.
    [Theory]
    [InlineData(QuestTab.Normal)]
    [InlineData(QuestTab.Challenge)]
    public void The_list_is_uncovered_only_once_every_row_stands_on_its_board(QuestTab tab)
    {
        // The predicate decides which paths are held: the board of any quest of the tab under
        // test. If the tab has no records the lookup may give null, and `?? false` then holds
        // nothing.
        using var game = TestGame.Start(Players.MidGame);
        var boards = new HeldLoads(path => QuestMaster.GetRecordsByQuestType(tab)?
            .Any(quest => path == QuestDetailPanelBaseView.GetBoardPath(quest.QuestId)) ?? false);
        try
        {
            // The handler has to be in place before the footer is clicked, or boards could load
            // unheld. The footer button is clicked directly and not through GoToQuests, so that
            // the test steps the frames itself and can look at the cover while the loads are
            // pending.
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(boards));
            game.Host.Click(game.Find<FooterView>().ButtonOf(Scenes.Quest));
            var cover = LoadingScreen.Instance!.GetComponentInChildren<CanvasGroup>()!;
            game.Host.StepUntil(() => boards.Asked > 0, description: "the boards asked for");
            // Once a board has been asked for, sixty more frames give a cover that doesn't wait
            // for the boards time to go away, which the next check would catch.
            game.Host.Step(60);
            Assert.True(cover.Owner.ActiveSelf && cover.Alpha == 1, "The list was uncovered before its boards came.");

            boards.Release();
            game.Host.StepUntil(() => !cover.Owner.ActiveSelf, description: "the quests uncovered");
            // `Single` also requires exactly one sprite loader under each row, and the sprite must
            // be set on the image beside that loader by the time the cover is gone.
            Assert.All(
                game.FindAll<QuestScrollItemView>(),
                row => Assert.NotNull(game.FindAll<ImageSpriteLoader>(row).Single().GetComponent<UIImage>()!.sprite));
        }
        finally
        {
            // Runs after a failed assertion too, so the holding handler doesn't outlast the test
            // body.
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));
        }
    }

    [Fact]
    public void The_list_opens_at_the_row_of_the_quest_played_last_whatever_the_order_of_the_table()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Do(() =>
        {
            // The element quests come first in the table, and last in the list.
            QuestConditionMaster.Fill();
            // Turns the groups round in the table, so a list that took its scroll position from
            // the table's order would stop at the wrong row. The last played quest is set before
            // the scene is entered, since the opening position is what is tested.
            QuestMaster.Fill([.. QuestMaster.GetAllRecords().OrderByDescending(quest => quest.QuestGroup)]);
            UserQuestModel.Instance.UpdateLastPlayQuestId(102001);
        });

        game.GoToQuests();

        // The two checks belong together: 102001 within reach while First is not shows that the
        // list has really moved, and not merely that all its rows fit on the screen.
        Assert.True(game.Host.CanClick(game.QuestRow(102001)));
        Assert.False(game.Host.CanClick(game.QuestRow(First)));
    }

    [Fact]
    public void A_scroll_that_waits_for_a_hidden_list_ends_when_its_rows_are_replaced()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoToQuests();
        var list = game.Find<QuestScrollView>();
        // Changing the tab hides the normal list, so the scroll asked for below has nothing
        // visible to work on and must wait.
        game.Click(TextData.Quest.QuestType_Challenge);

        // The completed task is only a starting value for the lambda to overwrite. Had the scroll
        // not been started, or had it ended at once, the check for a pending task below would
        // fail.
        var scroll = Task.CompletedTask;
        game.Do(() => scroll = list.ScrollToItem(list.IndexOf(First)));
        game.Host.StepSeconds(0.2);
        Assert.False(scroll.IsCompleted);

        // The list gets its own contents back, so the replacing itself must end the wait, not a
        // difference in the rows. `IsCompletedSuccessfully` further demands that the scroll ends
        // normally, neither cancelled nor faulted.
        game.Do(() => list.SetContents(list.Contents));
        game.Host.StepSeconds(0.1);
        Assert.True(scroll.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_change_of_tab_leaves_no_panel_behind()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoToQuests();
        game.PickQuest(First);
        game.PickChallenge(Challenge);
        // Single proves that the panel of First went when the challenge was picked, and the type
        // check proves that the one left belongs to the challenge tab.
        Assert.IsType<ChallengeQuestDetailPanelView>(Assert.Single(game.FindAll<QuestDetailPanelBaseView>()));

        game.Click(TextData.Quest.QuestType_Normal);
        Assert.Empty(game.FindAll<QuestDetailPanelBaseView>());

        // Nor does a selection that was still loading when its tab went.
        var contents = game.Find<QuestContentsView>();
        // Both calls run in one `game.Do`, with no frame stepped between them, so the tab changes
        // while the selection of Second is still loading.
        game.Do(() =>
        {
            contents.ViewModel.SelectQuest(Second);
            _ = contents.SetTab(QuestTab.Challenge, force: false);
        });
        // Half a second lets a late load arrive and open its panel if it wrongly would. The normal
        // tab is then shown again and checked as well, because Second belongs there.
        game.Host.StepSeconds(0.5);
        Assert.Empty(game.FindAll<QuestDetailPanelBaseView>());
        game.Click(TextData.Quest.QuestType_Normal);
        Assert.Empty(game.FindAll<QuestDetailPanelBaseView>());
    }

    [Fact]
    public void Escape_closes_the_window_above_a_quest_panel_then_the_panel_itself_of_either_tab()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoToQuests();
        // The cast gives the collection expression a type that `foreach` can go through. Each pass
        // ends with no panel open, so the challenge is picked from the same clean state as the
        // normal quest.
        foreach (var pick in (Action[])[() => game.PickQuest(First), () => game.PickChallenge(Challenge)])
        {
            pick();
            game.Click(TextData.Quest.DropInfoButton);
            game.PressBack();
            game.Host.StepSeconds(0.5);
            Assert.Null(game.TopWindow);
            // The first press must take the window alone: one panel is still there. The second
            // press takes the panel, and must not go on to leave the quest scene.
            Assert.Single(game.FindAll<QuestDetailPanelBaseView>());

            game.PressBack();
            game.Host.StepSeconds(0.5);
            Assert.Empty(game.FindAll<QuestDetailPanelBaseView>());
            Assert.Equal(Scenes.Quest, game.Scene);
        }
    }

    [Fact]
    public void The_latest_selection_fills_the_panel_though_an_earlier_one_loads_for_longer()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoToQuests();
        // Picking First beforehand gets its panel loaded once, so that choosing it again can
        // finish sooner than 101012, which is chosen here for the first time.
        game.PickQuest(First);
        var viewModel = game.Find<QuestView>().ViewModel;

        // The two selections overlap because no frame runs between them. If the slower 101012 were
        // allowed to fill the panel when it arrives, it would replace the description of First
        // that is expected below.
        game.Do(() =>
        {
            viewModel.SelectQuest(101012);
            viewModel.SelectQuest(First);
        });
        game.Host.StepSeconds(0.5);

        Assert.True(game.Shows(TextData.Get(QuestRecords.Of(First).Dungeon.Description)!));
    }

    [Fact]
    public void A_board_that_comes_once_the_run_has_begun_leaves_its_spoils_alone_and_is_kept_for_the_next_visit()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoToQuests();
        game.PickQuest(First);
        var board = QuestDetailPanelBaseView.GetBoardPath(Second);
        // Holds the board of Second and nothing else, so the rest of the scene and the battle load
        // as usual.
        var slow = new HeldLoads(path => path == board);
        try
        {
            // The second pick's board is slow to come, and the start is pressed on the panel that still shows.
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(slow));
            // The row is clicked directly because its panel can't come while the board is held.
            // The party window opened next is therefore started from the panel of First.
            game.Click(game.QuestRow(Second));
            AutoFillTheParty(game);
            game.Click(TextData.Common.OK);
            game.WaitForBattle();
            // Adds a known drop, so the sum compared below is at least 7 and a reset of the spoils
            // would show as a change.
            game.Do(() => BattleDropManager.Instance.AddDrop(
                new DropInfo { ContentType = ContentType.Gold, ContentId = ItemConstants.GoldId, Num = 7 }));
            var spoils = Spoils(game);

            // The held board arrives in the middle of the run. One second is given for the
            // abandoned selection to react, and the spoils must still add up to the same number.
            game.Do(slow.Release);
            game.Host.StepSeconds(1);
            Assert.Equal(spoils, Spoils(game));

            game.Click(TextData.Explore.ButtonMenu);
            game.Click(TextData.Explore.MenuWindowRetireButton);
            game.Click(TextData.Common.Yes);
            game.WaitFor<RewardWindow>();
            game.Click(TextData.Common.OK);
            game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
            game.Settle();
            // Released before use, this one holds nothing back and serves as a counter of requests
            // for the board.
            var counted = new HeldLoads(path => path == board);
            counted.Release();
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(counted));
            game.PickQuest(Second);

            // No request means that the board which came late was kept. That count would also be
            // zero if the panel showed no picture at all, so the next check looks for an image
            // that has a sprite.
            Assert.Equal(0, counted.Asked);
            Assert.NotNull(game.Find<NormalQuestDetailPanelView>().GetComponentsInChildren<UIImage>()
                .FirstOrDefault(image => image.sprite is not null));
        }
        finally
        {
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));
        }
    }

    [Fact]
    public void The_countdown_of_a_running_round_ticks_on_its_row()
    {
        using var game = TestGame.Start(Players.MidGame);
        ShowTheRunningRound(game);
        var first = Countdown(game);

        game.Hurry(() => game.Host.StepSeconds(3));

        // The row shows whole seconds, so the difference between two readings can be one off from
        // the three seconds that passed. The range from 2 to 4 allows for this and still fails if
        // the countdown stands still.
        Assert.InRange(first - Countdown(game), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(4));
    }

    [Fact]
    public void A_start_tapped_in_the_second_that_the_round_runs_out_waits_for_the_boss()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.BeginRound(Challenge);
        game.GoToQuests();
        game.PickChallenge(Challenge);
        var shown = Countdown(game);
        // Waits for the displayed second to change, so that the long frame starts right after a
        // tick and the next tick is nearly a full second away.
        game.Host.StepUntil(() => Countdown(game) != shown);

        // Right after the row's tick, one slow frame carries the clock past the limit, and the tap comes before the
        // next tick: the start itself has to see that the round is over.
        OneFramePastTheEnd(game);
        // Passing the limit saves nothing by itself: EndAt is still null here. It must be set
        // after the tap, which shows that the start recorded the end of the round.
        Assert.Null(UserQuestModel.Instance.GetChallengeQuestProgress(Challenge)!.EndAt);
        game.Click(TextData.Quest.QuestStart);

        game.Window<ChallengeQuestRespawnWindow>();
        Assert.NotNull(UserQuestModel.Instance.GetChallengeQuestProgress(Challenge)!.EndAt);
    }

    [Fact]
    public void An_advertisement_seen_to_its_end_brings_the_boss_back_at_once_and_the_start_goes_on()
    {
        using var game = TestGame.Start(Players.MidGame);
        var window = OfferRespawnForAnAdvertisement(game);
        game.Hurry(() => game.Click(TextData.Quest.AdsActionPointRecoveryDialog_Button));

        // Three results are checked: the window reports the respawn, the saved waiting time is
        // gone, and the party window opens without a second tap on the start button.
        Assert.True(window.Respawn);
        Assert.Null(UserQuestModel.Instance.GetChallengeQuestReSpawnTime(Challenge));
        game.Window<PartyOrganizeWindow>();
    }

    [Fact]
    public void An_advertisement_seen_to_its_end_brings_the_boss_back_even_when_its_window_went_meanwhile()
    {
        using var game = TestGame.Start(Players.MidGame);
        var window = OfferRespawnForAnAdvertisement(game);
        var accept = game.Text(TextData.Quest.AdsActionPointRecoveryDialog_Button);
        game.Host.Click(game.Find<UIButton>(button => button.text == accept));
        // The leave label marks that the advertisement is running. Without this wait the window
        // could be destroyed before it began, and the case would not be tested.
        game.Host.StepUntil(() => game.Shows(TextData.Home.AdsStandIn_Leave));

        // The window goes while the advertisement plays, as it does when the scene is torn down: what was watched
        // to its end is still paid.
        game.Do(() => window.Owner.Destroy());
        game.Hurry(() =>
        {
            // The label disappears when the advertisement ends. The extra second leaves time for
            // the reward to be booked, which has to happen without the window.
            game.Host.StepUntil(() => !game.Shows(TextData.Home.AdsStandIn_Leave), description: "the end of the ad");
            game.Host.StepSeconds(1);
        });

        // The received count is kept per offer, so the offer of the respawn category is looked up
        // first. A count of exactly 1 proves that the reward was paid, and paid once.
        var offer = AdSenseMaster.GetAllRecords()
            .First(record => record.Category == AdSenseConstants.AdSenseCategory.ChallengeQuestRespawn);
        Assert.Equal(1u, UserAdSenseModel.Instance.GetReceivedCount(offer.Id));
        Assert.Null(UserQuestModel.Instance.GetChallengeQuestReSpawnTime(Challenge));
    }

    [Fact]
    public void A_round_that_runs_out_while_its_row_is_shown_turns_into_the_wait_for_the_boss()
    {
        using var game = TestGame.Start(Players.MidGame);
        ShowTheRunningRound(game);

        // One long frame carries the clock past the limit; nothing is saved while the list sits there.
        OneFramePastTheEnd(game);
        // Slightly more than one second, so that the row ticks at least once after the long frame
        // and can change over by itself.
        game.Host.StepSeconds(1.1);

        // The wait starts from ReSpawnTime. By now about 2.6 seconds of it may be gone, 1.5 from
        // the long frame and 1.1 stepped since, and whole-second display can take off a little
        // more; the 4 seconds of slack cover both.
        var wait = TimeSpan.FromSeconds(ChallengeQuestMaster.GetRecordByQuestId(Challenge)!.ReSpawnTime);
        Assert.InRange(Countdown(game), wait - TimeSpan.FromSeconds(4), wait);
    }

    [Fact]
    public void The_windows_open_again_on_a_second_visit()
    {
        using var game = TestGame.Start(Players.MidGame);
        for (var visit = 0; visit < 2; visit++)
        {
            game.GoToQuests();
            game.PickChallenge(Challenge);
            OpenTwice<RewardDropListWindow>(TextData.Quest.DropInfoButton);
            OpenTwice<PartyOrganizeWindow>(TextData.Quest.QuestStart);
            OpenTwice<ChallengeQuestRankingWindow>(TextData.Quest.Ranking_Label);
            game.GoTo(new HomeSceneArgument());
        }

        // Opens a window, closes it with back and opens it again. `Assert.Same` compares
        // references, so the second opening must bring back the very same window object. The last
        // press closes it, leaving the panel free for the next button.
        void OpenTwice<T>(Enum button)
            where T : Modules.Window.Window
        {
            game.Click(button);
            var window = game.Window<T>();
            game.PressBack();
            game.Click(button);
            Assert.Same(window, game.Window<T>());
            game.PressBack();
        }
    }

    [Fact]
    public void The_drop_list_shows_each_drop_once_and_in_order_with_blueprints_and_without_money()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var items = ItemMaster.GetAllRecords().ToLookup(item => item.ContentType);
        var (blueprint, material) = (items[ContentType.Blueprint].First(), items[ContentType.Material].First());
        // Sorted by rising rarity, so index 0 is the least rare weapon and `^1` the rarest. The
        // drops below name the least rare first, the reverse of what the list must show.
        var weapons = EquipmentMaster.GetAllRecords()
            .Where(piece => piece.Type == EquipmentConstants.EquipmentType.Weapon).Select(piece => piece.EquipmentId)
            .OrderBy(id => ContentType.Weapon.GetRarity(id)).ToArray();
        (ContentType Type, uint Id)[] drops =
        [
            (ContentType.Weapon, weapons[0]),
            (ContentType.Gold, ItemConstants.GoldId),
            (ContentType.Material, material.ItemId),
            (ContentType.Weapon, weapons[^1]),
            (ContentType.Consumable, ItemConstants.SkillLevelupItemId),
            (ContentType.Blueprint, blueprint.ItemId),
        ];
        // Gives each enemy all six drops, with the running index as a unique row id: two enemies
        // would make ids 0 to 11. Since the enemies of a dungeon then share their drops, a list
        // that didn't merge them would show repeats.
        game.Do(() => EnemyDropMaster.Fill([
            .. EnemyMaster.GetAllRecords().SelectMany(enemy => drops.Select(drop => (enemy.EnemyId, drop)))
                .Select((row, id) => Rows.EnemyDrop((uint)id, row.EnemyId, row.drop.Type, row.drop.Id))]));
        game.GoToQuests();
        game.PickQuest(First);

        game.Click(TextData.Quest.DropInfoButton);

        // Of the six drops four are expected: material and blueprint by falling SortOrder, then
        // the weapons from the rarest down. The gold and the skill level-up item are left out.
        var byOrder = new[] { material, blueprint }.OrderByDescending(item => item.SortOrder);
        Assert.Equal(
            [.. byOrder.Select(item => item.ItemId), weapons[^1], weapons[0]],
            game.Find<RewardDropGridScrollView>().Contents.SelectMany(row => row.Elements)
                .Select(drop => drop.ContentId!.Value));
        // The contents alone don't prove that anything is drawn, so the blueprint must also appear
        // as a thumbnail in the open window.
        Assert.Contains(game.FindAll<ItemThumbnail>(game.TopWindow), item => item.ItemId == blueprint.ItemId);
    }

    [Fact]
    public void A_drop_with_nothing_in_it_leaves_its_cell_hidden_even_where_a_drop_was_shown_before()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoToQuests();
        game.PickQuest(First);
        game.Click(TextData.Quest.DropInfoButton);
        var window = game.Window<RewardDropListWindow>();
        var shown = game.Find<RewardDropGridScrollView>().Contents.SelectMany(row => row.Elements).ToArray();
        // Three drops are needed because the first three are reused below. The check after it
        // makes sure that every drop has a visible cell to begin with, so that a lower count later
        // means that cells were hidden.
        Assert.True(shown.Length >= 3);
        Assert.Equal(shown.Length, Cells().Count);

        // One complete drop, one without a content type and one without an id. The last two fall
        // on cells that have just shown a drop, and only the first may stay visible.
        game.Do(() => _ = window.Set([shown[0], new(null, shown[1].ContentId, 0), new(shown[2].ContentType, null, 0)]));

        Assert.Single(Cells());

        // Searches again at each call, so the same function gives the count before and after the
        // contents change.
        IReadOnlyList<RewardDropGridScrollElementView> Cells() => game.FindAll<RewardDropGridScrollElementView>(window);
    }

    [Fact]
    public void The_drop_list_opens_again_at_its_first_row_after_it_was_scrolled()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Pairs every piece of equipment with the content type that a drop needs; whatever is
        // neither weapon nor armor counts as an artifact. Handing all of them to every enemy makes
        // the list long enough to scroll.
        var pieces = EquipmentMaster.GetAllRecords().Select(piece => (Type: piece.Type switch
        {
            EquipmentConstants.EquipmentType.Weapon => ContentType.Weapon,
            EquipmentConstants.EquipmentType.Armor => ContentType.Armor,
            _ => ContentType.Artifact,
        }, piece.EquipmentId)).ToArray();
        game.Do(() => EnemyDropMaster.Fill([
            .. EnemyMaster.GetAllRecords().SelectMany(enemy => pieces.Select(piece => (enemy.EnemyId, piece)))
                .Select((row, id) => Rows.EnemyDrop(
                    (uint)id, row.EnemyId, row.piece.Type, row.piece.EquipmentId))]));
        game.GoToQuests();
        game.PickQuest(First);
        game.Click(TextData.Quest.DropInfoButton);
        var grid = game.Find<RewardDropGridScrollView>();
        var start = grid.ScrollPosition;
        game.Do(() => grid.ScrollPosition = start + 600);
        // Makes sure that the list did move. If it were too short to scroll, the final comparison
        // would hold without proving anything.
        Assert.NotEqual(start, grid.ScrollPosition);

        game.PressBack();
        game.Click(TextData.Quest.DropInfoButton);

        Assert.Equal(start, game.Find<RewardDropGridScrollView>().ScrollPosition);
    }

    [Theory]
    [InlineData(First)]
    [InlineData(Challenge)]
    public void The_panel_tells_the_oil_that_its_quest_costs(uint questId)
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoToQuests();
        if (questId == Challenge)
        {
            game.PickChallenge(questId);
        }
        else
        {
            game.PickQuest(questId);
        }

        var label = game.Host.FindLabel(game.Text(TextData.Quest.RequireActionPoint));
        // The amount is found by its place: the one other shown label under the same parent as the
        // caption. `Assert.Single` fails if there is none or more than one.
        var field = game.Host.ShownLabels().Where(shown => shown.Owner.Parent == label.Owner.Parent && shown != label);
        Assert.Equal($"{QuestRecords.Of(questId).Quest.ActionPoint}", Assert.Single(field).VisibleText);
    }

    [Fact]
    public void By_mouse_the_action_points_go_only_once_the_party_is_confirmed()
    {
        using var game = TestGame.Start(Players.MidGame);
        var points = Points(game);
        game.GoToQuests();
        game.PickQuest(Second);
        game.Click(TextData.Quest.DropInfoButton);
        game.Window<RewardDropListWindow>();
        game.PressBack();

        AutoFillTheParty(game);
        // Opening the drop list and filling the party have both happened by now, so this one check
        // covers both. The cost of Second may be taken only by the confirmation that follows.
        Assert.Equal(points, Points(game));
        game.Click(TextData.Common.OK);
        game.Host.StepUntil(() => game.Scene == Scenes.Explore, description: "the explore scene");

        Assert.Equal(points - QuestRecords.Of(Second).Quest.ActionPoint, Points(game));
    }

    [Fact]
    public void A_party_confirmed_as_its_panel_goes_spends_nothing_and_leaves_for_no_dungeon()
    {
        using var game = TestGame.Start(Players.MidGame);
        var points = Points(game);
        game.GoToQuests();
        game.PickQuest(Second);
        var window = AutoFillTheParty(game);

        // The panel goes while the window closes, as it does when the scene is torn down under it.
        var panel = game.Find<NormalQuestDetailPanelView>();
        // Watches the window's result and destroys the panel as soon as it turns true, between the
        // confirmation and the departure. Result can also be null or false, which the filter
        // passes over, and `Take(1)` ends the watch after the first hit.
        game.Do(() => Observable.EveryValueChanged(window, party => party.Result)
            .Where(result => result == true)
            .Take(1)
            .Subscribe(_ => panel.Owner.Destroy()));
        game.Click(TextData.Common.OK);
        // Long enough for a departure that had wrongly gone on to change the scene or the points.
        game.Host.StepSeconds(2);

        Assert.Equal((points, Scenes.Quest), (Points(game), game.Scene));
    }

    [Fact]
    public void A_challenge_whose_panel_goes_while_its_round_is_set_up_spends_nothing_and_leaves_for_no_dungeon()
    {
        using var game = TestGame.Start(Players.MidGame);
        var points = Points(game);
        game.GoToQuests();
        // Here the panel is still alive when the party is confirmed and goes during the request
        // that follows, so no points may be spent before the answer is in and the panel is known
        // to be there.
        game.PickChallenge(Challenge);
        AutoFillTheParty(game);
        var panel = game.Find<ChallengeQuestDetailPanelView>();

        // The round asks the board for its season once the party is saved; the panel goes before the answer comes.
        game.DestroyedWhileAsking(panel, nameof(Operations.GetLeaderboard), () => game.Click(TextData.Common.OK));
        game.Host.StepSeconds(2);

        Assert.Equal((points, Scenes.Quest), (Points(game), game.Scene));
    }

    [Fact]
    public void A_skip_window_closed_other_than_by_its_button_starts_nothing_and_spends_nothing()
    {
        using var game = TestGame.Start(Players.MidGame);
        var (points, tickets) = (Points(game), Tickets(game));
        game.GoToQuests();
        game.PickQuest(First);

        // Three ways to close without accepting. The maximum is chosen before each, so there are
        // floors that a mistaken acceptance would skip. Points and tickets are compared once after
        // the loop, as any loss would still show then.
        Action[] closes = [game.PressBack, game.ClickOutside, () => game.Click(TextData.Common.Cancel)];
        foreach (var close in closes)
        {
            game.Click(TextData.Quest.QuestSkip);
            game.Click(TextData.Common.MaxLabel);
            close();
            game.Host.StepSeconds(0.5);
            Assert.Empty(game.FindAll<SkipTicketWindow>());
            Assert.Empty(game.FindAll<PartyOrganizeWindow>());
        }

        Assert.Equal((points, tickets, Scenes.Quest), (Points(game), Tickets(game), game.Scene));
    }

    [Fact]
    public void The_skip_window_shows_oil_spent_only_once_a_floor_is_chosen()
    {
        using var game = TestGame.Start(Players.MidGame);

        // Below the cap, so that the header's oil reads otherwise than the window's.
        game.Do(() => UserResourceModel.Instance.ConsumeActionPoint(1));
        var points = Points(game);
        var after = points - QuestRecords.Of(First).Quest.ActionPoint;
        game.GoToQuests();
        game.PickQuest(First);
        game.Click(TextData.Quest.QuestSkip);
        // The window writes what would be left against what is held. If 50 were held at a cost of
        // 10, it would read 50 of 50 with no floor chosen, 40 of 50 after plus, and 50 of 50 again
        // after minus.
        Assert.Equal((true, false), (Shown(points), Shown(after)));

        game.Click(Glyph.Plus);
        Assert.Equal((false, true), (Shown(points), Shown(after)));
        game.Click(Glyph.Minus);
        Assert.Equal((true, false), (Shown(points), Shown(after)));

        bool Shown(ulong left) => game.Shows(TextData.Common.RateFormat, left, points);
    }

    [Fact]
    public void Oil_that_comes_back_while_the_skip_window_is_open_counts_at_the_next_choice()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.Do(() => UserResourceModel.Instance.ConsumeActionPoint(5));
        var before = Points(game);
        game.GoToQuests();
        game.PickQuest(First);
        game.Click(TextData.Quest.QuestSkip);

        game.Do(UserResourceModel.Instance.RecoveryActionPointFull);
        var full = Points(game);
        game.Click(Glyph.Plus);

        // Shows that the recovery changed the balance; otherwise an outdated figure would pass the
        // next check. With 95 before, 100 after and a cost of 10, the window must read 90 of 100,
        // not 85 of 95.
        Assert.True(full > before);
        Assert.True(game.Shows(TextData.Common.RateFormat, full - QuestRecords.Of(First).Quest.ActionPoint, full));
    }

    [Theory]
    [InlineData(
        101005u,
        TextData.Quest.SkipTicketWindowAreaTitle,
        TextData.Quest.SkipTicketWindowAreaMessage,
        TextData.Quest.SkipTicketWindowAreaInfoMessage)]
    [InlineData(
        101006u,
        TextData.Quest.SkipTicketWindowTitle,
        TextData.Quest.SkipTicketWindowMessage,
        TextData.Quest.SkipTicketWindowInfoMessage)]
    public void The_skip_window_counts_what_the_dungeon_counts(
        uint quest, TextData.Quest title, TextData.Quest asked, TextData.Quest info)
    {
        using var game = TestGame.Start(Players.MidGame, new TestGameOptions { Language = Language.Spanish });
        // Reaching floor 4 leaves earlier floors that can be skipped. Both cases run the same
        // steps, so the wording must come from the quest itself. On failure the message lists the
        // texts that were shown.
        game.Do(() => UserQuestModel.Instance.SaveQuestProgress(quest, floor: 4, turn: null, isClear: false));
        game.GoToQuests();
        game.PickQuest(quest);

        game.Click(TextData.Quest.QuestSkip);

        Assert.True(game.Shows(title) && game.Shows(asked) && game.Shows(info), string.Join(" | ", game.ShownTexts));
    }

    /// <summary>
    /// The Spanish case expects a no-break space between the groups, which an ordinary space would
    /// not match. Both sides of the rate are equal because no floor has been chosen yet.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "20,000")]
    [InlineData(Language.Spanish, "20\u00A0000")]
    public void The_skip_window_writes_the_tickets_as_the_language_groups_them(Language language, string written)
    {
        using var game = TestGame.Start(Players.MidGame, new TestGameOptions { Language = language });
        var held = (uint)Tickets(game);
        // The tickets of the preset are used up first, so that exactly 20000 are held whatever the
        // preset brings.
        game.Do(() =>
        {
            UserContentsManager.Instance.Consume(ContentType.Ticket, ItemConstants.SkipTicketId, held);
            UserContentsManager.Instance.Add(ContentType.Ticket, ItemConstants.SkipTicketId, 20000);
        });
        game.GoToQuests();
        game.PickQuest(First);

        game.Click(TextData.Quest.QuestSkip);

        Assert.True(game.Shows(TextData.Common.RateFormat, written, written), string.Join(" | ", game.ShownTexts));
    }

    [Fact]
    public void Skipping_three_floors_takes_three_tickets_grants_their_spoils_and_starts_on_the_fourth()
    {
        using var game = TestGame.Start(Players.MidGame);
        const uint Deep = 101006;
        // With floor 4 reached, floors 1 to 3 can be skipped. Three presses of plus therefore cost
        // three tickets and put the start on floor 4.
        game.Do(() => UserQuestModel.Instance.SaveQuestProgress(Deep, floor: 4, turn: null, isClear: false));
        var (tickets, experience) = (Tickets(game), Experience(game));
        game.GoToQuests();
        game.PickQuest(Deep);

        game.Click(TextData.Quest.QuestSkip);
        for (var floor = 0; floor < 3; floor++)
        {
            game.Click(Glyph.Plus);
        }

        game.Click(TextData.Common.OK);
        game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);

        // Once the tickets are paid, a tap that left the scene would lose the run.
        List<bool> blocked = [];
        // Ignores storage updates until the tickets are taken, then records for that update and
        // every later one whether input is blocked. Subscribed before the confirmation, it can't
        // miss the payment.
        game.Do(() => UserStorageModel.Instance.OnUpdateAsObservable()
            .SkipWhile(item => item != (ContentType.Ticket, ItemConstants.SkipTicketId))
            .Subscribe(_ => blocked.Add(BlockInputManager.Instance.IsBlocking)));
        game.Click(TextData.Common.OK);
        game.Host.StepUntil(() => game.Scene == Scenes.Explore, description: "the explore scene");
        game.Host.Enter();

        // The payment alone would give one entry. More than one shows that updates after it were
        // seen too, so the check that all were blocked covers more than the moment of paying.
        Assert.True(blocked.Count > 1, "the tickets and the spoils of the skipped floors");
        Assert.All(blocked, Assert.True);
        Assert.Equal(tickets - 3, Tickets(game));
        Assert.True(Experience(game) > experience);
        Assert.NotEmpty(BattleDropManager.Instance.DropInfos);
        Assert.Equal(4u, ExploreFloorManager.Instance.Current);
    }

    [Fact]
    public void Floors_paid_for_are_won_even_when_the_panel_goes_while_their_enemies_are_built()
    {
        using var game = TestGame.Start(Players.MidGame);
        const uint Deep = 101006;
        game.Do(() =>
        {
            // Saved as not cleared, so a clear found at the end can only come from the skipped
            // floors. The added tickets let the maximum reach further, which gives the panel time
            // to go while the floors are still being worked out.
            UserQuestModel.Instance.SaveQuestProgress(Deep, floor: 10, turn: null, isClear: false);
            UserContentsManager.Instance.Add(ContentType.Ticket, ItemConstants.SkipTicketId, 10);
        });
        var experience = Experience(game);
        game.GoToQuests();
        game.PickQuest(Deep);
        game.Click(TextData.Quest.QuestSkip);
        game.Click(TextData.Common.MaxLabel);
        game.Click(TextData.Common.OK);
        game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);

        // The tickets go first; the panel goes with them, as it does when the scene is torn down.
        var panel = game.Find<NormalQuestDetailPanelView>();
        // The first ticket update marks the payment, and the panel is destroyed right then. From
        // there on the clear and the experience must be granted without it.
        game.Do(() => UserStorageModel.Instance.OnUpdateAsObservable()
            .Where(item => item == (ContentType.Ticket, ItemConstants.SkipTicketId))
            .Take(1)
            .Subscribe(_ => panel.Owner.Destroy()));
        game.Click(TextData.Common.OK);
        game.Host.StepSeconds(1);

        Assert.True(UserQuestModel.Instance.IsCleared(Deep), "the skipped floors' clear");
        Assert.True(Experience(game) > experience);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_that_ends_early_reaches_the_plain_spoils_and_gives_back_what_it_lent(bool wipeOut)
    {
        using var game = TestGame.Start(Players.MidGame);
        var equipment = UserEquipmentModel.Instance;
        // Takes every piece off its wearer first, so that any wearer found during the run got the
        // equipment from the run itself.
        game.Do(() => equipment.GetAllEquipments().ForEach(piece => equipment.Equip(piece.UniqueId, null)));
        game.SetOut(First);
        game.WaitForBattle();
        // The party is saved under the quest's id. Its members are remembered here to compare with
        // the party window after the return.
        var party = SaveDataManager.Get().QuestPartys.Single(saved => saved.OrganizationNo == First).MemberUniqueIds;
        // `OfType` drops the nulls, so at least one piece must be worn now. Without this, the
        // check that all have come back would also pass if nothing had been lent.
        Assert.NotEmpty(Wearers(game).OfType<ulong>());
        game.Do(() => BattleDropManager.Instance.AddDrop(
            new DropInfo { ContentType = ContentType.Gold, ContentId = ItemConstants.GoldId, Num = 3 }));

        if (wipeOut)
        {
            game.Do(() => BattleUnitManager.Instance.GetAllUnits()
                .Where(unit => unit.Group == BattleConstants.BattleGroup.Ally)
                .ForEach(ally => ally.SetHp(0)));
            // The fight goes on by taps until the party's turn comes.
            game.Host.StepUntil(
                () =>
                {
                    if (game.IsFighting())
                    {
                        game.Tap();
                    }

                    return game.Shows(TextData.Explore.DestructionDialogTitle);
                },
                description: "the defeat");
            game.Click(TextData.Explore.DestructionDialogButton);
        }
        else
        {
            game.Click(TextData.Explore.ButtonMenu);
            game.Click(TextData.Explore.MenuWindowRetireButton);
            game.Click(TextData.Common.Yes);
        }

        // Waits for a reward window and rules out the one for a clear, since neither a retreat nor
        // a defeat clears the quest.
        Assert.IsNotType<ClearRewardWindow>(game.WaitFor<RewardWindow>());
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));

        // Both records of the loan must be gone: no piece has a wearer, and the saved list of lent
        // equipment is empty or null.
        Assert.All(Wearers(game), Assert.Null);
        Assert.Empty(SaveDataManager.Get().Explore.LendingEquipments ?? []);

        // The quest is set out on again with the party that came back.
        game.Settle();
        game.PickQuest(First);
        game.Click(TextData.Quest.QuestStart);
        Assert.Equal(party, game.Window<PartyOrganizeWindow>().GetViewModel().PartyMemberIds);
    }

    /// <summary>Begins a round of the challenge and shows its row on the challenge tab.</summary>
    private static void ShowTheRunningRound(TestGame game)
    {
        game.BeginRound(Challenge);
        game.GoToQuests();
        game.Click(TextData.Quest.QuestType_Challenge);
    }

    /// <summary>Runs one long frame that carries the clock a second and a half past the shown round's end.</summary>
    private static void OneFramePastTheEnd(TestGame game)
    {
        // The remaining time becomes the length of a single frame: a row at 00:10:00 gives a frame
        // of 601.5 seconds. The ordinary 1/60 is restored afterwards, so that later steps run in
        // small frames again.
        var left = Countdown(game).TotalSeconds;
        game.Host.FrameTime = left + 1.5;
        game.Host.Step();
        game.Host.FrameTime = 1.0 / 60;
    }

    /// <summary>
    /// Exactly one shown text may have the form 00:00:00, so this fails when no countdown or more
    /// than one is on the screen. The invariant culture keeps the parsing independent of the
    /// machine's settings.
    /// </summary>
    private static TimeSpan Countdown(TestGame game) => TimeSpan.Parse(
        Assert.Single(game.ShownTexts, text => Regex.IsMatch(text, @"^\d\d:\d\d:\d\d$")),
        CultureInfo.InvariantCulture);

    /// <summary>Starts the picked quest and fills its party window by Auto-Fill, still to be confirmed.</summary>
    private static PartyOrganizeWindow AutoFillTheParty(TestGame game)
    {
        game.Click(TextData.Quest.QuestStart);
        var window = game.Window<PartyOrganizeWindow>();
        game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);
        return window;
    }

    private static ulong Points(TestGame game)
    {
        game.Host.Enter();
        return UserResourceModel.Instance.ActionPoint;
    }

    /// <summary>
    /// `Sum` has no overload for ulong, so the amounts are added as decimals and converted back.
    /// Drops of all kinds go into the one number, which serves for comparison only.
    /// </summary>
    private static ulong Spoils(TestGame game)
    {
        game.Host.Enter();
        return (ulong)BattleDropManager.Instance.DropInfos.Sum(drop => (decimal)drop.Num);
    }

    private static ulong Tickets(TestGame game)
    {
        game.Host.Enter();
        return UserContentsManager.Instance.GetNum(ContentType.Ticket, ItemConstants.SkipTicketId);
    }

    /// <summary>
    /// One entry for each piece owned, null where nobody wears it.
    /// </summary>
    private static ulong?[] Wearers(TestGame game)
    {
        game.Host.Enter();
        return [.. UserEquipmentModel.Instance.GetAllEquipments().Select(piece => piece.EquipTargetUniqueId)];
    }

    private static ulong Experience(TestGame game)
    {
        game.Host.Enter();
        return (ulong)UserCharacterModel.Instance.Characters.Sum(character => (decimal)character.TotalExp);
    }

    /// <summary>The quests of the normal tab that the tables open once these are cleared, in their order.</summary>
    private static IEnumerable<uint> OpenAfter(params uint[] cleared) =>
        from quest in QuestMaster.GetRecordsByQuestType(QuestTab.Normal)
        where QuestModel.GetConditions(quest.QuestId, ConditionType.Unlock)
            .All(row => cleared.Contains((uint)(row.Argument1 ?? 0)))
        select quest.QuestId;

    private static IEnumerable<uint> Listed(TestGame game) =>
        game.Find<QuestScrollView>().ListItems.Select(row => row.Content!.QuestId);

    /// <summary>Clears the round's boss, asks to start it again and takes the respawn window's offer.</summary>
    private static ChallengeQuestRespawnWindow OfferRespawnForAnAdvertisement(TestGame game)
    {
        // The order matters: a round has to be running before its boss can be cleared, and both
        // come before the visit, so that the start meets a boss that is still away and opens the
        // respawn window.
        game.BeginRound(Challenge);
        game.Do(() => UserQuestModel.Instance.ChallengeQuestClear(Challenge, turn: null));
        game.GoToQuests();
        game.PickChallenge(Challenge);
        game.Click(TextData.Quest.QuestStart);
        var window = game.Window<ChallengeQuestRespawnWindow>();
        game.Click(TextData.Quest.ChallengeQuestRespawnWindow_Button);
        return window;
    }
}
