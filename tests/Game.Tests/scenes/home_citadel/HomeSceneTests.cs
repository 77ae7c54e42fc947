using Backend;
using Contract;
using Constants;
using Extensions;
using Modules.ExternalAssets;
using Modules.InputControl;
using Modules.Master;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.AdSense;
using Orbelin.Client.Feature.Badge;
using Orbelin.Client.Feature.BonusBoost;
using Orbelin.Client.Feature.GiftBox;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.Feature.Mission;
using Orbelin.Client.LoginBonus;
using Orbelin.Client.Module.LoadingScreen;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Tutorial;
using Orbelin.Core.Sound;

using static Constants.BonusBoostConstants;

namespace Game.Tests.HomeCitadel;

public sealed class HomeSceneTests
{
    /// <summary>The player after the tutorial, with a second member.</summary>
    private static readonly Player WithTwoMembers = Players.AfterTutorial.With(() => UserCharacterModel.Instance.Add(
        UserCharacterData.CreateNew(CharacterMaster.GetAllRecords()
            .First(row => UserCharacterModel.Instance.Characters.All(member => member.CharacterId != row.CharacterId))
            .CharacterId)));

    private static (ulong Gold, ulong Crystals) Purse => (
        UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId),
        UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId));

    [Fact]
    public void The_first_entry_of_a_day_pays_the_bonus_and_the_patrol_and_a_second_pays_nothing()
    {
        using var game = TestGame.Start(Players.MidGame);
        var mission = MissionMaster.GetRecordsByMissionType(MissionConstants.MissionType.Login).First().MissionId;
        var before = Purse;

        QuitUntilTomorrow(game);
        game.Restart();
        game.Window<LoginBonusWindow>();
        Assert.Equal(before.Crystals + RewardConstants.LoginBonusCrystal, Purse.Crystals);
        var bonus = NumberCulture.Grouped(RewardConstants.LoginBonusCrystal);
        Assert.True(game.Shows(TextData.Get(TextData.Common.AmountOf) + bonus));
        game.Click(TextData.Common.Close);
        var grid = game.FindAll<LeaveRewardGridListView>(game.Window<LeaveRewardWindow>()).Single();
        var rewards = grid.Contents.SelectMany(row => row.Elements);
        var paid = Purse;
        var gold = rewards.Where(reward => reward.ContentType == ContentType.Gold).Sum(each => each.Num ?? 0);
        Assert.Equal(before.Gold + (ulong)gold, paid.Gold);
        game.Click(TextData.Common.Close);
        Assert.Null(game.TopWindow);
        Assert.Equal(paid, Purse);
        Assert.Equal(1ul, UserMissionModel.Instance.GetMissionProgress(mission));
        Assert.Contains($"{UserMissionModel.Instance.GetBadgeCount()}", Badges(game));

        game.Restart();
        Assert.Null(game.TopWindow);
        Assert.Equal(paid, Purse);
    }

    // Home is prepared once the gifts have come: a slow answer keeps home covered with nothing of it made yet, and the
    // day's bonus is still made behind the cover.
    [Fact]
    public void Home_and_its_daily_bonus_are_made_once_the_gift_box_has_come()
    {
        using var game = TestGame.Start(Players.AfterTutorial);

        WhileTheGiftsAreHeld(game, () =>
        {
            game.Host.StepSeconds(2);
            Assert.False(Made<LoginBonusWindow>());
        });

        game.PassTitle();
        game.Window<LoginBonusWindow>();
    }

    // The gifts are slow to come, and meanwhile the game goes back to the title (a maintenance, say): when they come at
    // last, nothing of home is made over the title, and the next login gets home and its bonus.
    [Fact]
    public void Gifts_that_come_after_a_return_to_the_title_make_nothing_of_home_over_it()
    {
        using var game = TestGame.Start(Players.AfterTutorial);

        WhileTheGiftsAreHeld(game, () =>
        {
            // A return that cut home's music as it loads would be logged as a failed load, as it should be; whether
            // it does depends on the machine's pace, so the music is let in first.
            game.Host.StepUntil(() => BgmManager.Instance.CurrentElement is not null, description: "home's music");
            SystemModel.Instance.ForceTransitionToTitle();
            game.Host.StepUntil(() => game.Scene == Scenes.Title && game.IsIdle, description: "the title");
        });

        game.Settle();
        Assert.Equal((Scenes.Title, false), (game.Scene, Made<LoginBonusWindow>()));
        Assert.Null(game.TopWindow);

        game.PassTitle();
        Assert.Equal(Scenes.Home, game.Scene);
        game.Window<LoginBonusWindow>();
    }

    // The bonus's pictures may be slow to come: home stays covered until the bonus stands over it, rather than show
    // bare with every tap on it swallowed while the bonus loads.
    [Fact]
    public void A_daily_bonus_slow_to_load_keeps_home_covered_until_it_stands_over_home()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        QuitUntilTomorrow(game);
        game.Relaunch();
        var pictures = new HeldLoads(path => path == ItemThumbnail.ItemThumbnailAtlasLoadPath);
        game.Host.Enter();
        ExternalAsset.Instance.SetLoadAssetHandler(pictures);
        game.Hurry(() => game.Host.StepUntil(() => pictures.Asked > 0, description: "the bonus's pictures asked for"));
        game.Host.StepSeconds(3);
        var cover = DailyBonusCover.Cover;
        Assert.True(cover.Owner.ActiveSelf && cover.Alpha == 1, $"Home shows at {cover.Alpha:F2} as the bonus loads.");

        pictures.Release();
        var bonus = DailyBonusCover.LiftOverTheBonus(game, cover);
        game.Settle();
        Assert.Same(bonus, game.TopWindow);
    }

    // The staff member the bonus shows is drawn once, with its picture behind the cover: drawn again as it opens, it
    // could be one whose picture is still to come, and home would show bare until it came.
    [Fact]
    public void The_daily_bonus_opens_with_the_staff_member_loaded_behind_the_cover()
    {
        var guild = Players.AfterTutorial.With(() =>
        {
            foreach (var member in GuildStaffMaster.GetAllRecords())
            {
                GuildStaffModel.Instance.Unlock(member.GuildStaffId);
            }
        });
        using var game = TestGame.Start(guild);
        QuitUntilTomorrow(game);
        game.Relaunch();
        string? first = null;
        var others = new HeldLoads(path =>
            path.StartsWith("Contents/GuildStaff/FullBody/", StringComparison.Ordinal) && (first ??= path) != path);
        game.Host.Enter();
        ExternalAsset.Instance.SetLoadAssetHandler(others);
        game.Hurry(() => game.Host.StepUntil(() => first is not null, description: "the staff member asked for"));

        var bonus = DailyBonusCover.LiftOverTheBonus(game, DailyBonusCover.Cover);
        game.Settle();
        Assert.NotNull(bonus);
        Assert.Same(bonus, game.TopWindow);
        Assert.Equal(0, others.Asked);
        others.Release();
    }

    // The cover under a popup fades out over ten frames, which on a slow machine is a good part of a second.
    [Fact]
    public void A_press_on_the_footer_as_the_daily_bonus_fades_out_leaves_home()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        QuitUntilTomorrow(game);
        game.Restart();
        var bonus = game.Window<LoginBonusWindow>();
        var quests = game.Find<FooterView>().ButtonOf(Scenes.Quest);

        game.Host.Click(game.FindAll<UIButton>(bonus)
            .Single(button => button.GetComponentInChildren<UIText>()?.text == game.Text(TextData.Common.Close)));
        game.Host.StepUntil(() => game.TopWindow is null, description: "the bonus closed");
        Assert.True(game.Find<Modules.Window.TouchBlock>().Active, "The cover no longer fades out.");
        game.Host.Click(quests);
        game.Host.Step();

        Assert.True(SceneManager.Instance.IsTransition, "The press on Quests was lost.");
    }

    // A window closes in 0.14 s; a press just after it, on what it uncovered, must count whichever way it was closed.
    [Theory]
    [InlineData("the back key")]
    [InlineData("its Close")]
    public void A_press_a_moment_after_the_gifts_close_leaves_home(string closedBy)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Click(TextData.Home.ButtonGift);
        game.Window<GiftBoxWindow>();
        var craft = game.Find<FooterView>().ButtonOf(Scenes.Craft);

        if (closedBy == "the back key")
        {
            game.Host.PressKey(Key.Escape);
        }
        else
        {
            game.Host.Click(game.Host.FindLabel(game.Text(TextData.Common.Close)));
        }

        game.Host.StepSeconds(0.15);
        game.Host.Click(craft);
        game.Host.Step();

        Assert.True(SceneManager.Instance.IsTransition, $"The press on Craft after {closedBy} was lost.");
    }

    // The bonus comes at whatever hour the player first plays, so no line of it may greet a time of day.
    [Theory]
    [InlineData(Language.English, "morning|evening|good night")]
    [InlineData(Language.Japanese, "おはよう|こんばんは|おやすみ")]
    [InlineData(Language.Korean, "아침|저녁|안녕히 주무")]
    [InlineData(Language.TraditionalChinese, "早安|早。|晚安")]
    [InlineData(Language.SimplifiedChinese, "早上好|早。|晚安")]
    [InlineData(Language.Spanish, "buenos días|buenas tardes|buenas noches")]
    public void Every_login_bonus_line_fits_any_hour(Language language, string greetings)
    {
        using var game = TestGame.Start(Players.AfterTutorial, new() { Language = language });
        var lines = GuildStaffTalkMaster.GetAllRecords()
            .Where(line => line.Category == GuildStaffConstants.TalkCategory.LoginBonus)
            .Select(line => TextData.Get(line.Message!))
            .ToArray();

        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.DoesNotMatch($"(?i){greetings}", line));
    }

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void The_bonus_offers_more_by_advertisement_only_while_advertisements_are_on(string adsEnabled)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Server.Operator.SetTitleData(TitleKeys.AdsEnabled, adsEnabled);
        QuitUntilTomorrow(game);
        game.Restart();
        game.Window<LoginBonusWindow>();

        Assert.Equal(adsEnabled == "true", game.Shows(TextData.Home.LoginBonusAdvertiseButton));
        Assert.Equal(adsEnabled == "true", game.Shows(TextData.Home.ButtonAdsense));
        if (adsEnabled == "true")
        {
            var caption = game.Text(TextData.Home.LoginBonusAdvertiseButton);
            game.Click(TextData.Home.LoginBonusAdvertiseButton);
            var offers = game.Window<AdSenseWindow>();
            Assert.Empty(game.FindAll<LoginBonusWindow>());

            // Nothing there adds to the bonus: the button promises only the offers that it opens, by their name.
            var shown = game.Host.ShownLabels().Where(label => label.Owner.IsWithin(offers));
            Assert.Contains(caption, shown.Select(label => label.VisibleText));
        }
    }

    [Fact]
    public void The_hall_buttons_open_the_missions_the_gifts_and_the_advertisements()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Server.Operator.SetTitleData(TitleKeys.AdsEnabled, "true");
        game.Restart();
        (TextData.Home Caption, Type Window)[] ways =
        [
            (TextData.Home.ButtonMission, typeof(MissionWindow)),
            (TextData.Home.ButtonGift, typeof(GiftBoxWindow)),
            (TextData.Home.ButtonAdsense, typeof(AdSenseWindow)),
        ];

        Assert.All(ways, way =>
        {
            game.Click(way.Caption);
            Assert.IsType(way.Window, game.TopWindow);
            game.PressBack();
            Assert.Null(game.TopWindow);
        });
    }

    [Fact]
    public void Boosts_show_on_the_hall_by_kind_until_they_run_out_and_come_back_after_a_restart()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Assert.Empty(Boosts(game));
        StartBoost(game, BonusBoostType.ExpBoost, TimeSpan.FromHours(3), "five times the experience");
        StartBoost(game, BonusBoostType.ActionPointChargeBoost, TimeSpan.FromMinutes(30), "twice the action points");

        Assert.Equal([BonusBoostType.ActionPointChargeBoost, BonusBoostType.ExpBoost], Boosts(game));
        Assert.True(game.Shows(TextData.Common.Time_Minutes, 29));
        Assert.True(game.Shows(TextData.Common.Time_Hours, 2));

        game.Restart();
        Assert.Equal(2, Boosts(game).Count);
        game.Click(game.FindAll<BonusBoostIcon>()[1]);
        game.Window<BonusBoostsWindow>();
        Assert.True(game.Shows("five times the experience"));
        game.PressBack();

        game.Hurry(() => game.Host.StepSeconds(31 * 60));
        Assert.Equal([BonusBoostType.ExpBoost], Boosts(game));
        game.Hurry(() => game.Host.StepSeconds(3 * 60 * 60));
        Assert.Empty(Boosts(game));
    }

    [Fact]
    public void A_day_that_begins_while_the_game_runs_is_paid_at_the_next_entry_once_no_window_is_open()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CitadelSceneArgument());
        game.Host.Suspend(TimeSpan.FromDays(1));
        game.Settle();
        var before = Purse;
        game.Do(() => CommonDialog.Tell("", "", isGlobal: true).Forget());

        game.GoTo(new HomeSceneArgument());
        Assert.Equal(before, Purse);

        game.Click(TextData.Common.Close);
        Assert.Equal(before.Crystals + RewardConstants.LoginBonusCrystal, Purse.Crystals);
    }

    [Fact]
    public void A_table_that_cannot_be_read_leads_back_to_the_title_and_the_next_login_gets_home()
    {
        using var game = TestGame.Start(Players.MidGame);
        var (before, path) = (Purse, MasterManager.Instance.GetFilePath(CharacterMaster.Instance));
        game.Relaunch();
        File.WriteAllText(path, "torn");

        game.Host.ExpectErrors(() => game.Hurry(() =>
        {
            game.Host.StepUntil(() => game.TopWindow is CommonDialog && !BlockInputManager.Instance.IsBlocking);
            game.Click(game.Window<CommonDialog>().CloseButton);
        }));
        Assert.Equal(Scenes.Title, game.Scene);

        game.PassTitle();
        Assert.Equal((Scenes.Home, before), (game.Scene, Purse));
        Assert.Single(game.FindAll<UIImage>(game.Find<SwapIllustrationView>()));
    }

    [Fact]
    public void Portraits_cross_fade_in_a_ring_and_a_click_during_a_fade_is_dropped()
    {
        using var game = TestGame.Start(Players.MidGame);
        var swap = game.Find<SwapIllustrationView>();
        var names = UserCharacterModel.Instance.Characters
            .Select(each => CharacterMaster.GetRecordByCharacterId(each.CharacterId)!.GetFullName()).ToArray();
        var (firstName, firstPicture) = (names.Single(game.Shows), Pictures().Single().sprite);

        game.Click(Glyph.Left);
        Assert.Equal([true, true], Pictures().Select(picture => picture.alpha is > 0 and < 1));
        game.Click(Glyph.Left);
        game.Host.StepUntil(() => !swap.ProcessSwap);
        Assert.NotEqual(firstName, names.Single(game.Shows));
        Assert.NotSame(firstPicture, Pictures().Single().sprite);

        game.Click(Glyph.Right);
        game.Host.StepUntil(() => !swap.ProcessSwap);
        Assert.Equal(firstName, names.Single(game.Shows));
        Assert.Equal((firstPicture, 1), (Pictures().Single().sprite, Pictures().Single().alpha));

        IReadOnlyList<UIImage> Pictures() => game.FindAll<UIImage>(swap);
    }

    // The order of the guild on the home screen is drawn apart from the rules' draws, which a seeded game replays.
    [Fact]
    public void Coming_home_leaves_the_draws_of_a_seeded_game_as_they_were()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoTo(new CitadelSceneArgument());
        RandomUtility.SetRandomSeed(34534);
        var unseen = RandomUtility.RandomInt();

        RandomUtility.SetRandomSeed(34534);
        game.GoTo(new HomeSceneArgument());

        Assert.Equal(unseen, RandomUtility.RandomInt());
    }

    // The swap fades the old picture out, so the one that the next visit shows first may have been left clear.
    [Fact]
    public void A_portrait_shows_whole_on_coming_back_home_after_a_swap()
    {
        using var game = TestGame.Start(Players.MidGame);
        var swap = game.Find<SwapIllustrationView>();
        game.Click(Glyph.Left);
        game.Host.StepUntil(() => !swap.ProcessSwap);

        game.Click(TextData.Common.FooterCitadel);
        game.Click(TextData.Common.FooterHome);
        swap = game.Find<SwapIllustrationView>();
        game.Host.StepUntil(() => !swap.ProcessSwap);

        Assert.Equal(1, game.FindAll<UIImage>(swap).Single().alpha);
    }

    [Fact]
    public void A_lone_member_has_no_arrows_and_details_that_open_on_every_visit()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var arrow = SkinArt.Of(Glyph.Left)!.Texture;
        Assert.DoesNotContain(game.FindAll<UIImage>(), image => image.sprite?.Texture == arrow);

        for (var visit = 0; visit < 2; visit++)
        {
            game.Click(Glyph.Search);
            game.Window<CharacterDetailWindow>();
            game.PressBack();
            game.Click(TextData.Common.FooterCitadel);
            game.Click(game.Find<ThumbnailView>());
            game.Window<CharacterDetailWindow>();
            game.PressBack();
            game.Click(TextData.Common.FooterHome);
        }
    }

    // Only a save that lost its members reaches home outside the tutorial with nobody to show.
    [Fact]
    public void A_guild_without_members_shows_the_name_plate_whose_details_open_nothing()
    {
        using var game = TestGame.Start(Players.New.With(() =>
        {
            TutorialManager.Instance.Finish();
            UserModel.Instance.UpdateLastLogin();
        }));
        var (search, arrow) = (SkinArt.Of(Glyph.Search)!.Texture, SkinArt.Of(Glyph.Left)!.Texture);
        Assert.Contains(game.FindAll<UIImage>(), image => image.sprite?.Texture == search);
        Assert.DoesNotContain(game.FindAll<UIImage>(), image => image.sprite?.Texture == arrow);

        game.Click(Glyph.Search);
        Assert.Null(game.TopWindow);
    }

    // A table update can drop a character that a save still holds, and the save loads that member as it is. Here the
    // row goes once the tables and the save are loaded: home shows the member's picture under a blank name plate, and
    // the known member by name, whichever of the two comes first.
    [Fact]
    public void A_member_whose_character_the_tables_dropped_leaves_home_usable()
    {
        using var game = TestGame.Start(WithTwoMembers);
        string? known = null;
        var namedInTurn = new List<bool>();

        var errors = game.Host.ExpectErrors(() =>
        {
            WhileHomeWaitsForTheGifts(game, () =>
            {
                var (kept, dropped) = (UserCharacterModel.Instance.Characters.First().CharacterId,
                    UserCharacterModel.Instance.Characters.Last().CharacterId);
                known = CharacterMaster.GetRecordByCharacterId(kept)!.GetFullName();
                var updated = CharacterMaster.GetAllRecords().Where(row => row.CharacterId != dropped).ToArray();
                CharacterMaster.Fill(updated);
            });
            game.PassTitle();
            var swap = game.Find<SwapIllustrationView>();
            Assert.Single(game.FindAll<UIImage>(swap));
            namedInTurn.Add(game.Shows(known!));
            game.Click(Glyph.Left);
            game.Host.StepUntil(() => !swap.ProcessSwap);
            namedInTurn.Add(game.Shows(known!));
        });

        Assert.All(errors, error => Assert.Contains("Master record not found.", error.Message));
        Assert.Equal(Scenes.Home, game.Scene);
        Assert.Single(namedInTurn, named => named);
        game.Click(TextData.Home.ButtonMenu);
        game.Window<MenuWindow>();
    }

    [Fact]
    public void The_full_view_hides_the_interface_until_a_click_which_does_nothing_else()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var menu = game.Host.PointOn(game.Host.FindLabel(game.Text(TextData.Home.ButtonMenu)));

        game.Click(Glyph.Eye);
        Assert.Empty(game.ShownTexts);

        game.Do(() => game.Host.Click(menu));
        Assert.Null(game.TopWindow);
        game.Click(TextData.Home.ButtonMenu);
        game.Window<MenuWindow>();
    }

    [Fact]
    public void The_clock_ticks_the_tip_changes_and_the_gift_badge_counts_what_is_waiting()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var gold = new GiftContent(GiftContentType.Gold, ItemConstants.GoldId, 100);
        game.Server.Operator.SendGift(UserModel.Instance.UserCode!, new Gift("Common-Yes", gold));
        game.Restart();
        var tips = TipsMaster.GetAllRecords().Select(tip => TextData.Get(tip.Text)!).ToArray();
        var (tip, badges) = (tips.Single(game.Shows), Badges(game).Count);

        game.Hurry(() => game.Host.StepSeconds(32));
        game.Host.Await(UserGiftBoxModel.Instance.Receive(UserGiftBoxModel.Instance.Gifts[0].ItemInstanceId));

        Assert.NotEqual(tip, tips.Single(game.Shows));
        Assert.True(game.Shows($"{SystemModel.Instance.LocalTime:HH:mm}"));
        Assert.Equal(badges - 1, Badges(game).Count);
    }

    [Fact]
    public void Each_legal_tab_shows_its_own_text_in_place_of_the_last()
    {
        using var game = AtTheLegalTexts();
        Assert.True(game.ShowsWithin(TextData.Home.TermsOfService_Contents_Android));

        game.Click(TextData.Home.ServiceWindow_Tab_PrivacyPolicy);
        Assert.True(game.ShowsWithin(TextData.Home.PrivacyPolicy_Contents));
        Assert.False(game.ShowsWithin(TextData.Home.TermsOfService_Contents_Android));

        game.Click(TextData.Home.ServiceWindow_Tab_License);
        Assert.False(game.ShowsWithin(TextData.Home.PrivacyPolicy_Contents));
        Assert.Contains(game.Host.ShownLabels(), label => label.Text.Contains(LicenseNotice.Read().Trim()));
    }

    [Fact]
    public void The_menu_shows_the_terms_without_asking_and_returns_to_the_title_only_on_yes()
    {
        using var game = AtTheLegalTexts();
        Assert.True(game.Shows(TextData.Home.ServiceWindow_Tab_License));
        Assert.False(game.Shows(TextData.Home.ServiceWindow_AcceptButton));
        game.PressBack();

        game.Click(TextData.Home.MenuWindow_ReturenToTitle);
        game.Click(TextData.Common.No);
        game.Window<MenuWindow>();

        game.Click(TextData.Home.MenuWindow_ReturenToTitle);
        game.Click(TextData.Common.Yes);
        Assert.Equal(Scenes.Title, game.Scene);

        game.PassTitle();
        game.Click(TextData.Home.ButtonMenu);
        game.Window<MenuWindow>();
    }

    [Fact]
    public void Every_button_of_the_menu_opens_its_window_over_it()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        (TextData.Home Caption, string Window)[] ways =
        [
            (TextData.Home.MenuWindow_Storage, "StorageWindow"),
            (TextData.Home.MenuWindow_Bgm, "SelectBgmWindow"),
            (TextData.Home.MenuWindow_Sound, "SoundVolumeWindow"),
            (TextData.Home.MenuWindow_PushNotify, "PushNotifyWindow"),
            (TextData.Home.MenuWindow_Language, "LangageSelectWindow"),
            (TextData.Home.MenuWindow_UserTransfer, "TransferCodeWindow"),
            (TextData.Home.MenuWindow_Contact, "ContactConfirmWindow"),
        ];
        game.Click(TextData.Home.ButtonMenu);

        Assert.All(ways, way =>
        {
            game.Click(way.Caption);
            Assert.Equal(way.Window, game.TopWindow!.GetType().Name);
            game.PressBack();
            game.Window<MenuWindow>();
        });
    }

    [Theory]
    [InlineData(Language.Japanese)]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Spanish)]
    public void Every_tip_and_every_name_fits_its_place(Language language)
    {
        using var game = TestGame.Start(Players.MidGame, new() { Language = language });

        AssertFit([.. TipsMaster.GetAllRecords().Select(tip => TextData.Get(tip.Text)!)]);
        AssertFit([.. CharacterMaster.GetAllRecords().Select(character => character.GetFullName())]);

        void AssertFit(string[] texts)
        {
            var place = game.Find<UIText>(each => texts.Contains(each.text));
            Assert.All(texts, text =>
            {
                place.text = text;
                Assert.Empty(game.Host.FindLayoutFaults());
            });
        }
    }

    /// <summary>Quits and lets a day go by, so that the next start is the first of a new day.</summary>
    /// <summary>Home after the tutorial, with the menu's window of terms, privacy policy and licences open.</summary>
    private static TestGame AtTheLegalTexts()
    {
        var game = TestGame.Start(Players.AfterTutorial);
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_Service);
        return game;
    }

    private static bool Made<T>()
        where T : Component => SceneLoader.LoadedScenes.Append(SceneLoader.KeptScene)
        .SelectMany(scene => scene.Roots)
        .SelectMany(root => root.DescendantsAndSelf())
        .OfComponent<T>()
        .Any();

    private static void QuitUntilTomorrow(TestGame game)
    {
        game.Host.Quit();
        game.Host.Clock.Advance(TimeSpan.FromDays(1));
    }

    private static List<BonusBoostType> Boosts(TestGame game) =>
        [.. game.FindAll<BonusBoostIcon>().Select(icon => icon.BoostType)];

    private static void StartBoost(TestGame game, BonusBoostType type, TimeSpan length, string description) =>
        game.Do(() =>
        {
            UserBonusBoostModel.Instance.Add(type, description, SystemModel.Instance.LocalTime + length);
            SaveDataManager.Save();
        });

    private static List<string> Badges(TestGame game) =>
        [.. game.FindAll<BadgeView>().Select(badge => game.FindAll<UIText>(badge).Single().text)];

    /// <summary>
    /// Starts again a game quit until tomorrow and, while the gift box's answer is held, steps until it has been asked
    /// for and does what the test does meanwhile; the answer comes once that is done.
    /// </summary>
    private static void WhileTheGiftsAreHeld(TestGame game, Action meanwhile)
    {
        QuitUntilTomorrow(game);
        WhileHomeWaitsForTheGifts(game, meanwhile);
    }

    /// <summary>
    /// Starts the game again and, while the gift box's answer is held, steps until it has been asked for, which home
    /// does once the tables and the save are loaded, and does what the test does meanwhile.
    /// </summary>
    private static void WhileHomeWaitsForTheGifts(TestGame game, Action meanwhile)
    {
        var asked = game.Server.Requests(nameof(Operations.GetUserInventory)).Count;
        game.Relaunch();
        var patience = game.Host.Patience;
        using (game.Server.Hold(nameof(Operations.GetUserInventory)))
        {
            // Frames may not wait out the held request, but they leave the start-up's other calls a moment each.
            game.Host.Patience = TimeSpan.FromMilliseconds(20);
            game.Host.StepUntil(
                () => game.Server.Requests(nameof(Operations.GetUserInventory)).Count > asked,
                limitSeconds: 600,
                description: "the gifts asked for");
            meanwhile();
        }

        game.Host.Patience = patience;
    }
}
