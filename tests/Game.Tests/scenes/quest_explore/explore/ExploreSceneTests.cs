/*
 * Plays whole explore runs in a started game, from setting out to the spoils and back to the quest
 * scene, and checks what the player sees against what the save holds. Tests set out on a quest,
 * fight on auto or by hand, and wait for the treasure and spoils windows; some add drops or set
 * hit points directly to reach a case without luck. Another group forces a return to the title at
 * awkward moments and checks that no battle singleton remains or comes back. Shared helpers
 * retreat, skip floors, tap through a fight and read holdings. They enter the host before touching
 * singletons, and new tests must do the same.
 */
using System.Globalization;
using Constants;
using Contract;
using Game.Testing.Screens;
using Modules.ExternalAssets;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Module.ShaderControl;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Explore;
using Game.Tests.Features;

namespace Game.Tests.ExploreScenes;

public sealed class ExploreSceneTests
{
    private const uint ThreeFloors = 101001;
    private const uint Challenge = 201001;
    /// <summary>
    /// The limit for waits that span fought floors; a wait ends as soon as its condition holds, so
    /// a generous value costs nothing on success.
    /// </summary>
    private const double LongestRun = 600;

    /// <summary>
    /// Asked for anew at each use, since a game started or restarted later has its own manager.
    /// </summary>
    private static UserContentsManager Contents => UserContentsManager.Instance;

    [Fact]
    public void A_first_clear_plays_on_auto_through_the_treasure_to_spoils_that_match_what_the_save_gained()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Both holdings are read before setting out, so that the gains at the end can be compared
        // with them.
        var gold = Held(game, ContentType.Gold, ItemConstants.GoldId);
        var artifacts = Artifacts(game);
        game.SetOut(ThreeFloors);
        game.WaitForBattle();
        game.AutoAtFullSpeed();

        game.WaitFor<ClearTreasureWindow>(LongestRun);
        Assert.True(game.Shows(TextData.Explore.ClearTreasureWindow_ArtifactMessage));

        game.Click(TextData.Common.OK);
        var spoils = game.WaitFor<ClearRewardWindow>(LongestRun);

        // The artifact is in the save while the spoils are still open: granting does not wait for
        // the player's OK.
        Assert.Equal(artifacts + 1, Artifacts(game));
        var goldEntry = Assert.Single(spoils.ContentInfos, entry => entry.ContentType == ContentType.Gold);
        // What the window lists must equal what the save gained. If the entry had no amount, the
        // sum would be null and the comparison would fail.
        Assert.Equal(gold + goldEntry.Num, Held(game, ContentType.Gold, ItemConstants.GoldId));
        Assert.Contains(spoils.ContentInfos, entry => entry.ContentType == ContentType.Artifact);

        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
        game.Host.Enter();
        Assert.Equal(1u, UserQuestModel.Instance.Get(ThreeFloors).ClearCount);
    }

    // The entry is covered at once and the first floor opens in silence; each wipe that closes over a fight sounds.
    [Fact]
    public void The_wipe_sounds_as_it_closes_over_each_floor_and_not_as_it_covers_the_entry()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var wipes = new List<string>();
        // Listening starts before setting out, so a sound on entry would be caught; clips are
        // picked by having "transition" in their names.
        using var listening = SoundManagement.Instance.OnPlayAsObservable()
            .Where(sound => sound.Clip.Name.Contains("transition", StringComparison.Ordinal))
            .Subscribe(sound => wipes.Add(sound.Clip.Name));
        game.SetOut(ThreeFloors);
        game.WaitForBattle();
        Assert.Empty(wipes);

        game.AutoAtFullSpeed();
        game.WaitFor<ClearTreasureWindow>(LongestRun);

        // Two floor changes and the way to the treasure.
        Assert.Equal(3, wipes.Count);
    }

    [Fact]
    public void An_advertisement_left_early_on_the_spoils_leaves_its_offer_as_it_was()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var offer = PressTheSpoilsOffer(game);
        // No network is scripted here, so the advertisement that opens by default is the one left
        // early with its own button.
        game.Host.StepUntil(() => game.Shows(TextData.Home.AdsStandIn_Leave));
        game.Click(TextData.Home.AdsStandIn_Leave);

        // Leaving early is not a failure: no error dialog opens, and the spoils are on top again
        // with their offer still pressable.
        Assert.False(game.Shows(TextData.Home.AdsDisplayFailedDialog_Message));
        var spoils = Assert.IsType<ClearRewardWindow>(game.TopWindow);
        Assert.True(spoils.IsOfferShown);
        Assert.True(game.Find<UIButton>(button => button.text == offer).interactable);
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
    }

    [Fact]
    public void An_advertisement_that_fails_on_the_spoils_is_told_of_and_its_offer_can_be_taken_again()
    {
        // The scripted network is passed in as a host service, so the outcome of the advertisement
        // is set by the test.
        var network = new ScriptedAdNetwork(ScriptedAdNetwork.Ending.FailsToOpen);
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = new() { Services = [network] } });
        var offer = PressTheSpoilsOffer(game);
        game.Host.StepUntil(() => game.Shows(TextData.Home.AdsDisplayFailedDialog_Message));
        game.Host.StepSeconds(1);
        game.Click(TextData.Common.Close);

        Assert.IsType<ClearRewardWindow>(game.TopWindow);
        // The failure must not use the offer up: the button can be pressed again once the dialog
        // is closed.
        Assert.True(game.Find<UIButton>(button => button.text == offer).interactable);
    }

    [Fact]
    public void An_advertisement_watched_on_the_spoils_pays_the_gold_again_and_takes_its_offer_and_notice_away()
    {
        var network = new ScriptedAdNetwork(ScriptedAdNetwork.Ending.WatchedToTheEnd);
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = new() { Services = [network] } });
        game.SetOut(ThreeFloors);
        game.AutoAtFullSpeed();
        game.WaitFor<ClearTreasureWindow>(LongestRun);
        game.Click(TextData.Common.OK);
        var spoils = game.WaitFor<ClearRewardWindow>(LongestRun);
        // Read with the spoils already open, so the run's own gold is included and only the
        // advertisement's payment is measured below.
        var gold = Held(game, ContentType.Gold, ItemConstants.GoldId);
        var goldEntry = Assert.Single(spoils.ContentInfos, entry => entry.ContentType == ContentType.Gold);
        var found = goldEntry.Num!.Value;
        Assert.True(game.Shows(TextData.Explore.RewardWindow_AdsNotice));
        Assert.True(game.Shows(Amount(game, found)));

        game.Click(TextData.Explore.RewardWindow_AdsButton);
        game.Hurry(() => game.Host.StepUntil(() => game.Shows(TextData.Home.AdsenseRewardDialog_Message)));

        // The advertisement pays twice what was found. With 100 found, the save gains 200 more,
        // and the entry rises from 100 to 300, the find and the payment together.
        Assert.Equal(gold + (2ul * found), Held(game, ContentType.Gold, ItemConstants.GoldId));
        Assert.True(game.Shows(Amount(game, 3 * found)));
        // Once paid, the offer and its notice go, so the same spoils cannot be doubled a second
        // time.
        Assert.False(spoils.IsOfferShown);
        Assert.False(game.Shows(TextData.Explore.RewardWindow_AdsNotice));
    }

    [Fact]
    public void With_advertisements_off_the_spoils_neither_offer_one_nor_tell_of_one()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The switch is changed on the server after the game has started, so a restart is needed
        // for the game to take it up.
        game.Server.Operator.SetTitleData(TitleKeys.AdsEnabled, "false");
        game.Restart();
        game.SetOut(ThreeFloors);
        game.AutoAtFullSpeed();
        game.WaitFor<ClearTreasureWindow>(LongestRun);
        game.Click(TextData.Common.OK);
        var spoils = game.WaitFor<ClearRewardWindow>(LongestRun);

        // Checked first, so that the absent offer is not merely the sign of a window that was
        // never filled.
        Assert.NotEmpty(spoils.ContentInfos);
        Assert.False(spoils.IsOfferShown);
        Assert.False(game.Shows(TextData.Explore.RewardWindow_AdsNotice));
    }

    [Fact]
    public void A_retreat_grants_what_the_run_found_a_blueprint_included_and_lists_it_without_the_offer()
    {
        using var game = TestGame.Start(Players.MidGame);
        var blueprint = Blueprint(game);
        var heldBlueprints = Held(game, ContentType.Blueprint, blueprint);
        game.SetOut(ThreeFloors);
        game.PlayByHand();
        // Adds the blueprint straight to the run's drops, because waiting for a legendary one to
        // fall would depend on luck.
        game.Do(() => BattleDropManager.Instance.AddDrop(
            new DropInfo { ContentType = ContentType.Blueprint, ContentId = blueprint, Num = 1 }));
        Retreat(game);

        var spoils = game.WaitFor<RewardWindow>();
        // A retreat opens the plain reward window; the type used after a clear, which carries the
        // offer, must not appear.
        Assert.IsNotType<ClearRewardWindow>(spoils);
        Assert.Contains(spoils.ContentInfos, entry => entry is { ContentType: ContentType.Blueprint, Num: 1 });
        // Each listed entry has its thumbnail, so the blueprint is drawn as well as counted.
        Assert.Equal(spoils.ContentInfos.Count, spoils.Thumbnails.Count);
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));

        // Exactly one more than before: the drop is granted once, although it is both listed and
        // saved.
        Assert.Equal(heldBlueprints + 1, Held(game, ContentType.Blueprint, blueprint));
        Assert.Empty(game.FindAll<ClearTreasureWindow>());
    }

    [Fact]
    public void A_spoils_window_that_fails_is_logged_and_the_run_still_ends_with_its_drops_granted()
    {
        using var game = TestGame.Start(Players.MidGame);
        var gold = Held(game, ContentType.Gold, ItemConstants.GoldId);
        game.SetOut(ThreeFloors);
        game.PlayByHand();

        // No thumbnail can show this, and nothing grants it: only the window fails.
        game.Do(() =>
        {
            BattleDropManager.Instance.AddDrop(new DropInfo { ContentType = ContentType.None, UserContentId = 1 });
            // Added behind the entry that breaks the window, to show that the failure does not
            // keep later drops from being granted.
            BattleDropManager.Instance.AddDrop(
                new DropInfo { ContentType = ContentType.Gold, ContentId = ItemConstants.GoldId, Num = 77 });
        });
        // The errors logged inside are collected and returned instead of failing the test;
        // arriving in the quest scene is part of the check.
        var errors = game.Host.ExpectErrors(() =>
        {
            Retreat(game);
            game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
        });

        Assert.NotEmpty(errors);
        // At least 77 and not exactly, since the fight itself may have dropped gold before the
        // retreat.
        Assert.True(Held(game, ContentType.Gold, ItemConstants.GoldId) >= gold + 77);
    }

    [Fact]
    public void The_counters_count_the_different_drops_of_the_run_by_rarity_and_the_artifacts_apart()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        game.PlayByHand();
        var equipment = EquipmentMaster.GetAllRecords().ToList();
        var weapons = equipment.Where(row => row.Type == EquipmentConstants.EquipmentType.Weapon).ToList();
        // Five drops but four different ones: the two gold drops share type and id and count once,
        // whatever their amounts. The counters below add up to the same four, 0 + 2 + 1 + 1.
        DropInfo[] drops =
        [
            Drop(ContentType.Weapon, weapons.First(row => row.Rarity == Rarity.Rare).EquipmentId),
            Drop(ContentType.Weapon, weapons.First(row => row.Rarity == Rarity.Epic).EquipmentId),
            Drop(ContentType.Gold, ItemConstants.GoldId, 10),
            Drop(ContentType.Gold, ItemConstants.GoldId, 4),
            Drop(ContentType.Artifact, equipment.First(row => row.Type == EquipmentConstants.EquipmentType.Artifact)
                .EquipmentId),
        ];
        var view = game.Find<ExploreStorageView>();

        game.Do(() =>
        {
            Array.ForEach(drops, BattleDropManager.Instance.AddDrop);
            // The view is told to recount by hand, because the drops were added without a fight
            // that would lead to it.
            view.UpdateStorageDrops();
        });

        Assert.Equal(["0", "2", "1", "1"], view.GetComponentsInChildren<UIText>().Select(text => text.text));

        static DropInfo Drop(ContentType type, uint id, uint amount = 1) =>
            new() { ContentType = type, ContentId = id, Num = amount };
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Spanish)]
    public void The_units_hp_and_mp_are_written_as_the_language_writes_numbers(Language language)
    {
        using var game = TestGame.Start(Players.LateGame, new() { Language = language });
        var numbers = NumberCulture.Of(language);
        game.SetOut(ThreeFloors);
        game.WaitForBattle();

        // Gathers hit points and MP of the party cards and hit points of the foes, the figures
        // that the screen must show in the language's form.
        var figures = game.FindAll<PartyUnitView>()
            .SelectMany(card => new[] { card.Unit!.Hp, card.Unit.Mp })
            .Concat(game.FindAll<EnemyUnitView>().Select(enemy => enemy.Unit!.Hp))
            .ToList();

        // A figure that has the same digits either way could not tell the forms apart.
        Assert.Contains(figures, figure => Grouped(figure) != figure.ToString(CultureInfo.InvariantCulture));
        Assert.All(figures, figure => Assert.Contains(Grouped(figure), game.ShownTexts));
        string Grouped(int figure) => numbers.Format("N0", figure, null);
    }

    [Fact]
    public void A_second_run_starts_clean()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        game.PlayByHand();
        // Gives the first run a drop, so that an empty list in the second run proves a reset and
        // not just a run without finds.
        game.Do(() => BattleDropManager.Instance.AddDrop(
            new DropInfo { ContentType = ContentType.Gold, ContentId = ItemConstants.GoldId, Num = 5 }));
        Retreat(game);
        game.WaitFor<RewardWindow>();
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));

        game.SetOut(ThreeFloors);
        game.WaitForBattle();

        game.Host.Enter();
        Assert.Empty(BattleDropManager.Instance.DropInfos);
        Assert.Equal(1u, ExploreFloorManager.Instance.Current);
        // The first run ended by a retreat, which sets this flag; carried over, it would mark the
        // new battle as left too.
        Assert.False(BattleManager.Instance.IsRetire);
        Assert.Equal(3, game.FindAll<PartyUnitView>().Count);
        Assert.Single(game.FindAll<BattleLogItemView>());
        // The four drop counters start again at 0, and no other text on the screen reads just "0".
        Assert.Equal(4, game.ShownTexts.Count(text => text == "0"));
    }

    [Fact]
    public void A_forced_return_to_the_title_in_mid_battle_leaves_nothing_running_and_the_next_run_is_clean()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        game.AutoAtFullSpeed();
        // Lets the automatic fight get going, so that the return interrupts it in the middle.
        game.Host.StepSeconds(0.5);

        ReturnToTheTitle(game);
        // Only Exists may be asked here: reading Instance would itself create the manager whose
        // absence is being checked.
        Assert.False(BattleManager.Exists);
        Assert.False(BattleUnitConditionManager.Exists);
        Assert.False(BattleMessageManager.Exists);
        Assert.False(ExploreFloorManager.Exists);
        Assert.False(ExploreTweenController.Exists);
        Assert.Empty(game.FindAll<ExploreView>());

        // The same process goes on to a second run, so anything left in a singleton would show on
        // its first floor.
        game.PassTitle();
        game.SetOut(ThreeFloors);
        game.WaitForBattle();
        game.Host.Enter();
        Assert.Equal(1u, ExploreFloorManager.Instance.Current);
        Assert.Empty(BattleDropManager.Instance.DropInfos);
    }

    // A party card's or a foe's picture that comes in after the run has ended finds its battle gone, and must leave it
    // gone.
    [Theory]
    [InlineData("Contents/Character/Thumbnail/")]
    [InlineData("Contents/Enemy/Illustration/")]
    public void A_unit_picture_that_loads_past_a_forced_return_to_the_title_brings_no_battle_back(string pictures)
    {
        using var game = TestGame.Start(Players.MidGame);
        // Walks to the party window step by step, so that the handler can be put in between its
        // thumbnails and the start of the run.
        game.GoToQuests();
        game.PickQuest(ThreeFloors);
        game.Click(TextData.Quest.QuestStart);
        game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);

        // The party window's own thumbnails are in by now: only the run's pictures wait.
        var held = new HeldLoads(path => path.StartsWith(pictures, StringComparison.Ordinal));
        game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(held));
        game.Click(TextData.Common.OK);
        // Waits until a held picture has been asked for; otherwise the return could come before
        // any load was pending and the test would show nothing.
        game.Hurry(() => game.Host.StepUntil(() => held.Asked > 0, description: "a unit's picture asked for"));

        ReturnToTheTitle(game);
        // Gone before the release as well as after it, so a manager found later can only have been
        // brought back by the late picture.
        Assert.False(BattleUnitConditionManager.Exists);
        held.Release();
        game.Host.StepSeconds(1);

        game.Host.Enter();
        Assert.False(BattleUnitConditionManager.Exists);
        // Takes the holding handler off again once the check is done.
        ExternalAsset.Instance.SetLoadAssetHandler(null);
    }

    // The battle's hooks wait on the screen's wipes; one that a return to the title overtakes stops there.
    [Fact]
    public void A_forced_return_to_the_title_as_the_wipe_opens_leaves_no_battle_behind()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        var wipe = game.Find<TransitionScreenView>().GetComponentInChildren<GrayScaleCutout>()!;
        // Above 0 and below 0.5 the opening is under way but not finished, so the battle's hooks
        // are still waiting on it.
        game.Host.StepUntil(() => wipe.CutoutTime is > 0 and < 0.5f, description: "the wipe half open");

        ReturnToTheTitle(game);
        Assert.False(BattleMessageManager.Exists);
        Assert.False(ExploreFloorManager.Exists);
    }

    [Fact]
    public void A_forced_return_to_the_title_as_the_wipe_closes_on_a_fought_floor_leaves_no_battle_behind()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        var wipe = game.Find<TransitionScreenView>().GetComponentInChildren<GrayScaleCutout>()!;
        game.AutoAtFullSpeed();
        // The opening wipe passes through the same range of CutoutTime, so Duration is tested too,
        // to pick out the wipe that closes. The long limit is there because the floor must be
        // fought first.
        game.Hurry(() => game.Host.StepUntil(
            () => wipe.Duration == 1 && wipe.CutoutTime is > 0 and < 0.5f,
            LongestRun,
            description: "the wipe half closed on the first floor"));

        ReturnToTheTitle(game);
        Assert.False(ExploreFloorManager.Exists);
    }

    // The floor's banner runs on past the scene; when it ends, the battle that waited for it has been let go.
    [Fact]
    public void A_forced_return_to_the_title_under_the_floor_banner_brings_no_battle_back()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(ThreeFloors);
        // It is not enough that the view exists: the banner must be active in the hierarchy, that
        // is, really showing.
        game.Host.StepUntil(
            () => game.FindAll<ExploreFloorView>().Any(view => view.Owner.ActiveInHierarchy),
            description: "the floor's banner");

        ReturnToTheTitle(game);
        // These managers are checked after the helper has let 20 seconds pass, by which time the
        // banner's end has had its chance to wake them.
        Assert.False(BattleUnitManager.Exists);
        Assert.False(BattleUnitConditionManager.Exists);
        Assert.False(BattleUnitEventManager.Exists);
    }

    // The chest's waits end with the treasure floor: what it held is not shown over the title.
    [Fact]
    public void A_forced_return_to_the_title_while_the_chest_shakes_opens_no_treasure_window()
    {
        using var game = SkipAllFloorsOfThree();
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(
            () => game.FindAll<TreasureView>().Any(view => view.ChestView is not null),
            description: "the chest"));
        // One second in, the chest has not opened yet, as even a tap opens it only after two. The
        // 20 seconds in the helper then run well past the time when it would have opened by
        // itself.
        game.Host.StepSeconds(1);

        ReturnToTheTitle(game);
        Assert.Empty(game.FindAll<ClearTreasureWindow>());
    }

    [Fact]
    public void A_challenge_left_in_mid_fight_comes_back_with_the_wounds_it_had()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(Challenge, challenge: true);
        game.PlayByHand();
        game.WaitForBattle();
        game.Host.Enter();
        var boss = BattleUnitManager.Instance.GetAllUnits()
            .First(unit => unit.Group == BattleConstants.BattleGroup.Enemy);
        // Fights on until the boss has lost hit points; an unhurt boss would look the same whether
        // its state was restored or made new.
        TapWhile(game, () => boss.Hp == boss.MaxHp);

        // Between turns the fight is stored at most every ten seconds.
        game.Host.StepSeconds(11);
        // With the interval over, the next change of turn is what stores the fight, so taps go on
        // until the turn number moves.
        var turn = BattleManager.Instance.Turn;
        TapWhile(game, () => BattleManager.Instance.Turn == turn);
        // Read after the turn has changed, because the taps that ended the turn may have wounded
        // the boss further.
        var wounded = boss.Hp;
        Assert.Equal(wounded, UserQuestModel.Instance.GetChallengeQuestProgress(Challenge)!.Enemys![0].Hp);

        game.Restart();
        // Setting out on the same challenge again must pick up the stored progress instead of a
        // boss at full strength.
        game.SetOut(Challenge, challenge: true);
        game.WaitForBattle();
        game.Host.Enter();
        var units = BattleUnitManager.Instance.GetAllUnits();
        Assert.Equal(wounded, units.First(unit => unit.Group == BattleConstants.BattleGroup.Enemy).Hp);
    }

    [Fact]
    public void A_wipe_out_tells_of_the_defeat_and_then_lists_the_spoils_without_the_offer()
    {
        using var game = ExploreSteps.StartInBattle(Players.MidGame, ThreeFloors);
        game.Do(() =>
        {
            var allies = BattleUnitManager.Instance.GetAllUnits()
                .Where(unit => unit.Group == BattleConstants.BattleGroup.Ally);
            // Brings the allies to 0 within one action, so the fight does not go on between the
            // first and the last of them.
            foreach (var ally in allies)
            {
                ally.SetHp(0);
            }

            BattleDropManager.Instance.AddDrop(
                new DropInfo { ContentType = ContentType.Gold, ContentId = ItemConstants.GoldId, Num = 9 });
        });
        // Setting hit points does not open the dialog by itself here; taps carry the fight on
        // until the defeat is told.
        TapWhile(game, () => !game.Shows(TextData.Explore.DestructionDialogTitle));
        game.Click(TextData.Explore.DestructionDialogButton);
        var spoils = game.WaitFor<RewardWindow>();

        Assert.IsNotType<ClearRewardWindow>(spoils);
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
    }

    [Fact]
    public void Skipping_every_floor_opens_on_the_treasure_and_lists_what_the_skipped_floors_dropped()
    {
        using var game = SkipAllFloorsOfThree();
        game.Click(TextData.Common.OK);
        game.Host.StepUntil(() => game.Scene == Scenes.Explore, description: "the explore scene");
        game.Host.Enter();
        // Counted on arrival, before the treasure window, so it stands for what the skipped floors
        // brought in.
        var skipped = BattleDropManager.Instance.DropInfos.Count;

        game.WaitFor<ClearTreasureWindow>();
        // With no floor left to fight, the run opens on the treasure and no party cards are built.
        Assert.Empty(game.FindAll<PartyUnitView>());
        game.Click(TextData.Common.OK);
        var spoils = game.WaitFor<ClearRewardWindow>();

        // Without this, a run whose skipped floors dropped nothing would pass the next check
        // trivially.
        Assert.True(skipped > 0);
        Assert.True(spoils.ContentInfos.Count >= skipped);
    }

    // On a run that opens on the treasure the flow runs inside the battle's set-up: a failure there ends the flow,
    // and the battle still goes on to its end.
    [Fact]
    public void A_spoils_window_that_fails_after_skipped_floors_is_logged_and_the_run_still_ends()
    {
        using var game = SkipAllFloorsOfThree();
        game.Click(TextData.Common.OK);
        game.Host.StepUntil(() => game.Scene == Scenes.Explore, description: "the explore scene");

        // No thumbnail can show this: only the window fails.
        game.Do(() => BattleDropManager.Instance.AddDrop(
            new DropInfo { ContentType = ContentType.None, UserContentId = 1 }));
        var errors = game.Host.ExpectErrors(() =>
        {
            game.WaitFor<ClearTreasureWindow>();
            game.Click(TextData.Common.OK);
            game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
        });

        Assert.NotEmpty(errors);
    }

    [Fact]
    public void A_gold_treasure_shows_its_amount_as_the_plain_number_that_the_spoils_list()
    {
        using var game = SkipAllFloorsOfThree();

        // Past the middle of every draw, the treasure is gold, and more than a thousand of it.
        TestRandom.Fix(0.5);
        // The draws are fixed before this press, as the run and its treasure are drawn only after
        // it.
        game.Click(TextData.Common.OK);
        game.WaitFor<ClearTreasureWindow>();

        Assert.True(game.Shows(TextData.Explore.ClearTreasureWindow_GoldMessage));
        var treasure = Assert.Single(
            BattleDropManager.Instance.DropInfos,
            drop => drop is { IsClearReward: true, ContentType: ContentType.Gold });
        // From 1000 on, a grouped form would differ from the plain one, as 1,500 does from 1500; a
        // smaller amount could not tell them apart.
        Assert.True(treasure.Num >= 1000);
        Assert.True(game.Shows(treasure.Num.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_treasure_artifact_that_is_not_owned_gets_no_chest_and_the_window_falls_back_to_gold()
    {
        using var game = SkipAllFloorsOfThree();
        // Fixed draws make the run's own treasure gold, so the window has a gold amount to fall
        // back on.
        TestRandom.Fix(0.5);
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(
            () => game.FindAll<TreasureView>().Any(view => view.ChestView is not null),
            description: "the chest"));
        var treasure = game.Find<TreasureView>();

        // Points the view at an id that the player owns no equipment under, then sets it up again;
        // the chest already shown must go and no other take its place.
        game.Do(() =>
        {
            treasure.SetArtifact(ulong.MaxValue);
            treasure.Setup();
        });

        Assert.Null(treasure.ChestView);
        game.WaitFor<ClearTreasureWindow>();
        Assert.True(game.Shows(TextData.Explore.ClearTreasureWindow_GoldMessage));
    }

    // The screen takes two seconds to clear from the chest; then it waits five for a tap, and opens 0.3 s later.
    [Theory]
    [InlineData(true, 2, 3)]
    [InlineData(false, 7, 8)]
    public void The_chest_opens_at_a_tap_or_by_itself_five_seconds_on(bool tapping, double earliest, double latest)
    {
        using var game = SkipAllFloorsOfThree();
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(
            () => game.FindAll<TreasureView>().Any(view => view.ChestView is not null),
            description: "the chest"));
        // The timing is measured from the first moment at which the chest exists.
        var shown = game.Host.Clock.UtcNow;

        game.Host.StepUntil(
            () =>
            {
                if (tapping)
                {
                    // Taps go on from the start, also while the screen is still clearing, and must
                    // not open the chest before that is over: 2 + 0.3 = 2.3 s. Untouched, it takes
                    // 2 + 5 + 0.3 = 7.3 s.
                    game.Tap();
                }

                return game.FindAll<ClearTreasureWindow>().Any();
            },
            latest,
            "the treasure window");

        // The wait above already fails past the latest time; this also catches a chest that opens
        // too early.
        Assert.InRange((game.Host.Clock.UtcNow - shown).TotalSeconds, earliest, latest);
    }

    [Theory]
    [InlineData(Rarity.Common)]
    [InlineData(Rarity.Rare)]
    [InlineData(Rarity.Epic)]
    [InlineData(Rarity.Legendary)]
    public void A_treasure_artifact_comes_in_the_chest_of_its_rarity_and_is_named_in_the_window(Rarity rarity)
    {
        using var game = SkipAllFloorsOfThree();
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(
            () => game.FindAll<TreasureView>().Any(view => view.ChestView is not null),
            description: "the chest"));
        var treasure = game.Find<TreasureView>();
        UserEquipmentData? artifact = null;

        game.Do(() =>
        {
            // Puts an artifact of the wanted rarity into the save and shows that one, so the case
            // does not depend on the draw. Add answers the unique id by which the new piece is
            // fetched.
            var equipment = EquipmentMaster.GetAllRecords().First(record =>
                record.Type == EquipmentConstants.EquipmentType.Artifact && record.Rarity == rarity);
            artifact = UserEquipmentModel.Instance.GetEquipment(UserEquipmentModel.Instance.Add(equipment.EquipmentId));
            treasure.SetArtifact(artifact!.UniqueId);
            treasure.Setup();
        });

        // Rarity counts from 1, so Common takes index 0 and Legendary index 3. The chest is
        // compared by the very object it was made from.
        Assert.Same(
            new[] { ChestView.Common, ChestView.Rare, ChestView.Epic, ChestView.Legendary }[(int)rarity - 1],
            treasure.ChestView!.Owner.Source);
        game.WaitFor<ClearTreasureWindow>();
        Assert.True(game.Shows(TextData.Explore.ClearTreasureWindow_ArtifactMessage));
        Assert.True(game.Shows(artifact!.GetName()!));
    }

    /// <summary>Asks to skip every floor of the three-floor quest, and stops at the party window's OK.</summary>
    private static TestGame SkipAllFloorsOfThree()
    {
        // The last OK is left to the caller, so that draws can be fixed or other preparations made
        // before the run starts. The caller also owns the game and must dispose of it.
        var game = TestGame.Start(Players.MidGame);
        game.GoToQuests();
        game.PickQuest(ThreeFloors);
        game.Click(TextData.Quest.QuestSkip);
        game.Click(TextData.Common.MaxLabel);
        game.Click(TextData.Common.OK);
        game.Click(TextData.Quest.PartyOrganizeWindowAutoOrganize);
        return game;
    }

    /// <summary>
    /// Steps the game until the condition turns false, tapping only while a fight is on. Wipes,
    /// banners and dialogs therefore pass without taps, but the condition is still checked during
    /// them.
    /// </summary>
    private static void TapWhile(TestGame game, Func<bool> condition) => game.Host.StepUntil(
        () =>
        {
            if (game.IsFighting() && condition())
            {
                game.Tap();
            }

            // The condition often reads battle singletons, so the host is entered again before it
            // is asked.
            game.Host.Enter();
            return !condition();
        },
        description: "a change in the fight");

    // A run is not taken up again after its process ends: the oil paid at the start stays paid.
    [Fact]
    public void A_run_whose_process_ends_midway_keeps_its_oil_spent_and_the_next_start_opens_at_home()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Host.Enter();
        var oil = UserResourceModel.Instance.ActionPoint;
        // The cost comes from the quest's own row, so the check holds if the quest's price
        // changes.
        var cost = QuestMaster.GetRecordByQuestId(ThreeFloors)!.ActionPoint;
        game.SetOut(ThreeFloors);
        game.WaitForBattle();

        // The process ends in mid-fight with no chance to clean up, so only what had been saved
        // before counts.
        game.Host.Kill();
        game.Relaunch();
        game.PassTitle();

        // Home, and not the explore scene, shows that the run is dropped; the oil is lower by
        // exactly one start, neither given back nor charged twice.
        Assert.Equal((Scenes.Home, oil - cost), (game.Scene, UserResourceModel.Instance.ActionPoint));
    }

    // The menu and its question belong to the step of the battle in which they were opened.
    [Fact]
    public void The_battle_menu_retreats_only_on_yes_and_a_change_of_step_closes_it_with_its_question()
    {
        using var game = ExploreSteps.StartInBattle(Players.AfterTutorial, ThreeFloors);
        game.Click(TextData.Explore.ButtonMenu);
        game.Click(TextData.Explore.MenuWindowRetireButton);
        game.Click(TextData.Common.No);

        // No closes only the question: the menu is on top again and the battle is not marked as
        // left.
        Assert.IsType<MenuWindow>(game.TopWindow);
        Assert.False(BattleManager.Instance.IsRetire);
        game.Click(TextData.Explore.MenuWindowRetireButton);
        Assert.IsType<Orbelin.Client.Module.Window.CommonDialog>(game.TopWindow);

        // Changes the step with both the menu and its question open; the two must close together,
        // without counting as a yes.
        game.Do(() => BattleManager.Instance.SetStep(BattleStep.Finish));

        Assert.Null(game.TopWindow);
        Assert.False(BattleManager.Instance.IsRetire);
    }

    private static void Retreat(TestGame game)
    {
        // The menu belongs to a running battle, so the helper waits for one before pressing. It
        // stops after Yes, and waiting for the spoils is left to the caller.
        game.WaitForBattle();
        game.Click(TextData.Explore.ButtonMenu);
        game.Click(TextData.Explore.MenuWindowRetireButton);
        game.Click(TextData.Common.Yes);
    }

    private static uint Blueprint(TestGame game)
    {
        game.Host.Enter();
        // Taken from the master table by type and rarity, so no item id is written into the test;
        // First throws if no such item exists.
        return Orbelin.Client.Master.ItemMaster.GetAllRecords()
            .First(item => item is { ContentType: ContentType.Blueprint, Rarity: Rarity.Legendary }).ItemId;
    }

    private static ulong Held(TestGame game, ContentType type, uint id)
    {
        game.Host.Enter();
        return Contents.GetNum(type, id);
    }

    // As a thumbnail shows it.
    private static string Amount(TestGame game, uint amount) =>
        game.Text(TextData.Common.AmountOf) + NumberCulture.Grouped(amount);

    private static int Artifacts(TestGame game)
    {
        // Counts the artifacts in the save, not those among the run's drops, so it rises only when
        // one has been granted.
        game.Host.Enter();
        return UserEquipmentModel.Instance.GetEquipments(EquipmentConstants.EquipmentType.Artifact).Length;
    }

    /// <summary>Clears three floors and presses the spoils' offer of an advertisement; answers its caption.</summary>
    private static string PressTheSpoilsOffer(TestGame game)
    {
        game.SetOut(ThreeFloors);
        game.AutoAtFullSpeed();
        game.WaitFor<ClearTreasureWindow>(LongestRun);
        game.Click(TextData.Common.OK);
        game.WaitFor<ClearRewardWindow>(LongestRun);

        // The caption is returned because the callers look the same button up again after the
        // advertisement to see whether it can be pressed.
        var offer = game.Text(TextData.Explore.RewardWindow_AdsButton);
        game.Host.Click(game.Find<UIButton>(button => button.text == offer));
        return offer;
    }

    /// <summary>Forces the return to the title, lets the left scene's flows run out and stands on the title.</summary>
    private static void ReturnToTheTitle(TestGame game)
    {
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        // Twenty seconds outlast the waits that the tests interrupt, such as the chest's seven or
        // so; a flow that wrongly went on would have shown itself before the caller checks.
        game.Hurry(() => game.Host.StepSeconds(20));
        game.Host.Enter();
        Assert.Equal(Scenes.Title, game.Scene);
    }
}
