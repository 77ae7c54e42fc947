using System.Runtime.CompilerServices;
using Constants;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.AdMob;
using Orbelin.Client.Feature.AdSense;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Scene.Quest;
using static Constants.BonusBoostConstants;
using static Constants.GuildStaffConstants;
using static Game.Tests.Features.ScriptedAdNetwork;

namespace Game.Tests.Features;

public sealed class AdsManagerTests
{
    private const uint CrystalOffer = 1;
    private const uint ExperienceOffer = 5;
    /// <summary>
    /// Neither silence nor full volume, so a volume that was merely switched off or reset to full
    /// would not pass for the one given back.
    /// </summary>
    private const float MusicVolume = 0.4f;

    private static ulong Crystals => UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId);

    private static ulong Gold => UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId);

    [Fact]
    public void A_boost_watched_to_the_end_runs_across_a_restart_until_it_expires_and_the_music_comes_back_as_it_was()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var music = QuietenMusic(game);
        OpenOffer(game, ExperienceOffer);

        game.Hurry(() => game.Click(TextData.Home.AdsDisplayConfirmDialog_Button));
        Assert.True(game.Shows(TextData.Home.AdsenseRewardDialog_Message));
        Assert.Contains(UserBonusBoostModel.Instance.BonusBoosts, boost => boost.BoostType == BonusBoostType.ExpBoost);
        // While the boost runs, its offer must be missing both from the model's list and from the
        // rows of the window that is still open.
        Assert.DoesNotContain(ExperienceOffer, UserAdSenseModel.Instance.CurrentAdSenseIds!);
        Assert.Empty(RowsOf(game, ExperienceOffer));
        Assert.Equal(MusicVolume, music.Volume, 3);
        Assert.Empty(AdMobManager.Instance.AdObjects!);

        game.Restart();
        Assert.Contains(UserBonusBoostModel.Instance.BonusBoosts, boost => boost.BoostType == BonusBoostType.ExpBoost);

        var hours = AdSenseMaster.GetRecordByAdSenseId(ExperienceOffer)!.Time!.Value;
        // Time is in hours. The boost began before this moment, so moving on by its full length
        // from here is enough to pass its expiry.
        game.Host.Clock.Advance(TimeSpan.FromHours(hours));
        game.Restart();
        Assert.DoesNotContain(
            UserBonusBoostModel.Instance.BonusBoosts, boost => boost.BoostType == BonusBoostType.ExpBoost);
    }

    [Fact]
    public void A_patrol_offer_brings_its_hours_of_patrol_and_shows_them_with_its_line_and_no_reward_dialog()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Finds the offer by its category rather than by a fixed id; Single fails the test if the
        // table holds none or several of them.
        var offer = AdSenseMaster.GetAllRecords()
            .Single(record => record.Category == AdSenseConstants.AdSenseCategory.ReceiveIdleRewardSupplies);
        var gold = Gold;
        OpenOffer(game, offer.Id);

        // The patrol's yield varies within its range: held in the middle, it is known.
        TestRandom.Fix(0.5);
        game.Hurry(() => game.Click(TextData.Home.AdsDisplayConfirmDialog_Button));

        var window = game.Window<LeaveRewardWindow>();
        Assert.False(game.Shows(TextData.Home.AdsenseRewardDialog_Message));
        // Turns the offer's hours into seconds and divides them by the charge time, which gives
        // the number of battles that the gold is computed for.
        var battles = offer.Time!.Value * 3600 / RewardConstants.LeaveRewardChargeTime;
        // The model works out the expected gold with the random value still held at 0.5, as it was
        // when the reward was granted.
        Assert.Equal(gold + IdleRewardModel.Instance.GetRewardGoldAmount(battles), Gold);
        var navigator = game.FindAll<NaviCharacterController>(window).Single();
        var lines = GuildStaffTalkMaster.GetRecordsByGuildStaffId(navigator.CurrentStaffId)
            .Where(line => line.Category == TalkCategory.AdsBonusLeaveReward)
            .Select(line => TextData.Get(line.Message));
        // The test does not know which of the navigator's lines for this reward was picked, so one
        // of them among the labels is enough.
        Assert.NotEmpty(lines.Intersect(game.FindAll<Label>(navigator).Select(label => label.Text)));
    }

    /// <summary>
    /// Two endings fail at different stages, one at the load and one at the showing, and both must
    /// lead to the same failure dialog. The third pays and must not show that dialog.
    /// </summary>
    [Theory]
    [InlineData(Ending.NotLoaded, false)]
    [InlineData(Ending.FailsToOpen, false)]
    [InlineData(Ending.WatchedToTheEnd, true)]
    public void Only_an_advertisement_seen_to_its_end_pays_and_whatever_happens_the_sounds_come_back(
        Ending ending,
        bool pays)
    {
        var options = new TestGameOptions { Host = new() { Services = [new ScriptedAdNetwork(ending)] } };
        using var game = TestGame.Start(Players.AfterTutorial, options);
        var (music, crystals) = (QuietenMusic(game), Crystals);
        OpenOffer(game, CrystalOffer);

        void Accept() => game.Click(TextData.Home.AdsDisplayConfirmDialog_Button);
        if (ending == Ending.NotLoaded)
        {
            // A failed load is written to the log as an error, so the click has to run inside
            // ExpectErrors; the other two endings are accepted without it.
            var logged = game.Host.ExpectErrors(Accept);
            Assert.Contains(logged, entry => entry.Message.Contains("Rewarded ad display failed"));
        }
        else
        {
            Accept();
        }

        Assert.Equal(!pays, game.Shows(TextData.Home.AdsDisplayFailedDialog_Message));
        Assert.Equal(pays, game.Shows(TextData.Home.AdsenseRewardDialog_Message));
        // A viewing seen to its end brings 100 crystals and counts once for the day; a failed one
        // changes neither number.
        Assert.Equal(crystals + (pays ? 100ul : 0), Crystals);
        Assert.Equal(pays ? 1u : 0, UserAdSenseModel.Instance.GetReceivedCount(CrystalOffer));
        // Gives the sounds and the release of the advertisement a second of game time before both
        // are checked.
        game.Hurry(() => game.Host.StepSeconds(1));
        Assert.Equal(MusicVolume, music.Volume, 3);
        Assert.Empty(AdMobManager.Instance.AdObjects!);
    }

    [Theory]
    [InlineData(Ending.FailsToOpen, false)]
    [InlineData(Ending.WatchedToTheEnd, true)]
    public void An_interstitial_counts_as_seen_only_once_it_has_opened(Ending ending, bool isSeen)
    {
        var options = new TestGameOptions { Host = new() { Services = [new ScriptedAdNetwork(ending)] } };
        using var game = TestGame.Start(Players.AfterTutorial, options);

        game.Host.Enter();
        // Calls the manager directly, with no offer or dialog in between. The unit id can be any
        // text, since the scripted network does not read it.
        var shown = game.Host.Await(AdsManager.Instance.DisplayInterstitialAd("interstitial"));

        // FailsToOpen raises only the failure event, while WatchedToTheEnd raises the opened event
        // first; the result must follow that difference.
        Assert.Equal(isSeen, shown);
        Assert.Empty(AdMobManager.Instance.AdObjects!);
    }

    [Theory]
    [InlineData(AdType.None)]
    [InlineData((AdType)7)]
    public void An_offer_of_no_kind_of_advertisement_plays_nothing_pays_nothing_and_says_it_could_not_be_shown(
        AdType kind)
    {
        // This network would pay if it were asked, so a missing reward can only mean that the
        // offer never got as far as a viewing.
        var network = new ScriptedAdNetwork(Ending.WatchedToTheEnd);
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = new() { Services = [network] } });
        var (music, crystals) = (QuietenMusic(game), Crystals);
        var earned = new List<uint>();
        game.Do(() =>
        {
            // Hands Fill a full set of rows in which only the kind of the crystal offer differs.
            // Its other values are carried over, and the other offers pass through as they are.
            AdSenseMaster.Fill(AdSenseMaster.GetAllRecords().Select(offer => offer.Id == CrystalOffer
                ? new AdSenseMaster.Record(
                    offer.Id,
                    offer.Name,
                    offer.Description,
                    offer.Category,
                    offer.SortOrder,
                    offer.DailyLimit,
                    offer.Time,
                    kind,
                    offer.IOSAdUnitId,
                    offer.AndroidAdUnitId)
                : offer).ToArray());
            // Subscribed before the offer is opened, so that a reward sent at any point of the
            // viewing would be caught in the list.
            AdsManager.Instance.OnEarnedRewardAsObservable().Subscribe(earned.Add);
        });
        OpenOffer(game, CrystalOffer);

        game.Click(TextData.Home.AdsDisplayConfirmDialog_Button);

        Assert.True(game.Shows(TextData.Home.AdsDisplayFailedDialog_Message));
        Assert.Equal((crystals, 0u), (Crystals, UserAdSenseModel.Instance.GetReceivedCount(CrystalOffer)));
        Assert.Empty(earned);
        // No advertisement was handed out, so there is none to destroy either: the failure dialog
        // came without one being loaded.
        Assert.Equal((0, 0), network.Advertisements);
        Assert.Equal(MusicVolume, music.Volume, 3);
    }

    [Fact]
    public void A_network_that_breaks_down_still_gets_the_sounds_back_the_advertisement_let_go_and_the_request_ended()
    {
        var options = new TestGameOptions { Host = new() { Services = [new ScriptedAdNetwork(Ending.Breaks)] } };
        using var game = TestGame.Start(Players.AfterTutorial, options);
        var (music, crystals) = (QuietenMusic(game), Crystals);
        var flow = OpenOffer(game, CrystalOffer);

        // With Breaks, Load throws instead of answering with an error, so this covers an exception
        // in the middle of the request, not an orderly refusal.
        game.Host.ExpectErrors(() => game.Click(TextData.Home.AdsDisplayConfirmDialog_Button));
        game.Hurry(() => game.Host.StepSeconds(1));

        // The play flow has to end despite the exception; otherwise whoever awaits it would wait
        // for ever.
        Assert.True(flow.IsCompleted);
        Assert.Equal(MusicVolume, music.Volume, 3);
        Assert.Empty(AdMobManager.Instance.AdObjects!);
        Assert.Equal(crystals, Crystals);
        Assert.IsType<AdSenseWindow>(game.TopWindow);
    }

    [Fact]
    public void An_advertisement_that_arrives_once_its_request_is_over_is_destroyed()
    {
        // The first load is answered without this delay, and the second, started when the first
        // advertisement closes, takes three seconds.
        var network = new ScriptedAdNetwork(Ending.WatchedToTheEnd) { LaterLoadSeconds = 3 };
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = new() { Services = [network] } });
        OpenOffer(game, CrystalOffer);

        game.Hurry(() => game.Click(TextData.Home.AdsDisplayConfirmDialog_Button));
        Assert.Empty(AdMobManager.Instance.AdObjects!);
        // Five seconds outlast the three that the second load needs.
        game.Hurry(() => game.Host.StepSeconds(5));

        // The reload that the closing started answers when nobody is left to show it.
        Assert.Equal((2, 2), network.Advertisements);
    }

    [Fact]
    public void A_rewarded_advertisement_left_early_pays_nothing_and_the_offer_stays_as_it_was()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var (music, crystals) = (QuietenMusic(game), Crystals);
        OpenOffer(game, CrystalOffer);

        // Stops as soon as the leave button shows, while the advertisement can still be left
        // early.
        StartWatching(game, TextData.Home.AdsDisplayConfirmDialog_Button);
        game.Click(TextData.Home.AdsStandIn_Leave);

        // The player chose to leave: nothing says that no advertisement could be had, and the offer stays open.
        Assert.False(game.Shows(TextData.Home.AdsDisplayFailedDialog_Message));
        Assert.IsType<AdSenseWindow>(game.TopWindow);
        Assert.Equal((crystals, 0u), (Crystals, UserAdSenseModel.Instance.GetReceivedCount(CrystalOffer)));
        var limit = AdSenseMaster.GetRecordByAdSenseId(CrystalOffer)!.DailyLimit!.Value;
        // Both numbers in the message equal the daily limit, so the viewing that was broken off
        // has not used up any of it.
        Assert.True(game.Shows(TextData.Home.AdsenseWindow_ReceiveLimitMessage, limit, limit));
        Assert.Equal(MusicVolume, music.Volume, 3);
        // Looks up the row again and presses its play button by caption, as a player would,
        // whereas OpenOffer calls the row's method. This second viewing, seen to its end, must pay
        // the 100 crystals and count as the first.
        var play = game.FindAll<UIButton>(RowOf(game, CrystalOffer))
            .Single(button => button.text == game.Text(TextData.Home.AdsenseWindow_ShowButton));
        game.Click(play);
        game.Hurry(() => game.Click(TextData.Home.AdsDisplayConfirmDialog_Button));
        Assert.Equal((crystals + 100, 1u), (Crystals, UserAdSenseModel.Instance.GetReceivedCount(CrystalOffer)));
    }

    [Fact]
    public void Escape_leaves_the_stand_in_early_and_not_the_window_beneath_it()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var crystals = Crystals;
        OpenOffer(game, CrystalOffer);
        StartWatching(game, TextData.Home.AdsDisplayConfirmDialog_Button);

        game.PressBack();

        Assert.False(game.Shows(TextData.Home.AdsDisplayFailedDialog_Message));
        Assert.Equal(crystals, Crystals);
        // The offer window is still on top, so the one press of back was spent on the
        // advertisement alone.
        Assert.IsType<AdSenseWindow>(game.TopWindow);
    }

    [Fact]
    public void The_shortage_window_reports_a_recovery_only_for_an_advertisement_seen_to_its_end()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Starting from zero, any action points found later must have come from an advertisement.
        game.Do(() => UserResourceModel.Instance.SetActionPoint(0, overMax: false));
        // Offer 2 is the one behind this window: the points after the full viewing are compared
        // with its single reward row.
        var reward = AdsRewardMaster.GetRecordsByAdSenseId(2).Single().Amount;

        var left = game.Open(ActionPointShortageWindow.Template.Create());
        game.Click(TextData.Quest.ActionPointShortageDialog_AdsButton);
        StartWatching(game, TextData.Quest.AdsActionPointRecoveryDialog_Button);
        game.Click(TextData.Home.AdsStandIn_Leave);
        Assert.False(game.Shows(TextData.Home.AdsDisplayFailedDialog_Message));
        // Left early, the window reports no recovery and the points stay at the zero set above.
        Assert.Equal((false, 0ul), (left.Recovery, UserResourceModel.Instance.ActionPoint));

        var watched = game.Open(ActionPointShortageWindow.Template.Create());
        game.Click(TextData.Quest.ActionPointShortageDialog_AdsButton);
        game.Hurry(() => game.Click(TextData.Quest.AdsActionPointRecoveryDialog_Button));
        // Recovery is read from the window object that was kept, since the window itself has
        // closed by now.
        Assert.True(watched.Recovery);
        Assert.Equal(reward, UserResourceModel.Instance.ActionPoint);
        // Nothing is left on the screen, neither this window nor the one whose advertisement was
        // left early.
        Assert.Null(game.TopWindow);
    }

    [Fact]
    public void A_tap_on_the_offer_as_the_shortage_window_closes_after_its_advertisement_asks_for_no_other()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Do(() => UserResourceModel.Instance.SetActionPoint(0, overMax: false));
        var window = game.Open(ActionPointShortageWindow.Template.Create());
        var offer = game.Host.FindLabel(game.Text(TextData.Quest.ActionPointShortageDialog_AdsButton));
        // Taken before the first click, so that the later tap can hit the same spot without
        // looking for the label again.
        var offerPoint = game.Host.PointOn(offer);
        game.Click(offer);
        StartWatching(game, TextData.Quest.AdsActionPointRecoveryDialog_Button);
        // Stops at the first step at which the window no longer counts as opened, before the close
        // has run its course.
        game.Host.StepUntil(() => !window.HasOpened, description: "the close after the advertisement");

        // The close takes a moment, in which the offer is still drawn where it was.
        game.Host.Click(offerPoint);
        game.Settle();
        game.Host.StepSeconds(1);

        Assert.True(window.Recovery);
        // A second request would have left a dialog or another advertisement on the screen, so an
        // empty screen shows that the tap asked for nothing.
        Assert.Null(game.TopWindow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_network_that_breaks_down_under_a_quest_offer_pays_nothing_and_its_window_still_closes(bool respawn)
    {
        var options = new TestGameOptions { Host = new() { Services = [new ScriptedAdNetwork(Ending.Breaks)] } };
        using var game = TestGame.Start(Players.AfterTutorial, options);
        game.Do(() => UserResourceModel.Instance.SetActionPoint(0, overMax: false));
        // The cast to the shared base gives the conditional one type. From here on both windows go
        // through the same steps, and only the button that asks for the offer differs.
        var window = game.Open(respawn ? RespawnWindow() : (AdOfferWindow)ActionPointShortageWindow.Template.Create());
        game.Click(respawn
            ? TextData.Quest.ChallengeQuestRespawnWindow_Button
            : TextData.Quest.ActionPointShortageDialog_AdsButton);

        // Both windows lead to the same confirm dialog, so one caption serves either case.
        var logged = game.Host.ExpectErrors(() => game.Click(TextData.Quest.AdsActionPointRecoveryDialog_Button));
        game.Hurry(() => game.Host.StepSeconds(1));

        Assert.Contains(logged, entry => entry.Message.Contains("The network broke down."));
        // Each window reports success through a property of its own, Respawn or Recovery, so the
        // pattern asks the one that belongs to the window opened here.
        Assert.False(window is ChallengeQuestRespawnWindow { Respawn: true }
            or ActionPointShortageWindow { Recovery: true });
        Assert.Equal(0ul, UserResourceModel.Instance.ActionPoint);
        Assert.Null(game.TopWindow);

        static ChallengeQuestRespawnWindow RespawnWindow()
        {
            var window = ChallengeQuestRespawnWindow.Template.Create();
            // Any challenge quest will do, so the first of the table is set before the window is
            // opened.
            window.Set(ChallengeQuestMaster.GetAllRecords().First().QuestId);
            return window;
        }
    }

    /// <summary>Leaves the music at a volume of its own, which the advertisement must give back.</summary>
    private static SoundElement QuietenMusic(TestGame game)
    {
        // Expects exactly one piece of music to be playing. The element is returned because the
        // tests read its volume again after the advertisement.
        var music = SoundManagement.Instance.GetAllSounds(playing: true).Single(sound => sound.Type == SoundType.Bgm);
        game.Do(() => SoundManagement.Instance.SetVolume(music, MusicVolume));
        return music;
    }

    /// <returns>The play flow, which ends once the request has been ended.</returns>
    private static Task OpenOffer(TestGame game, uint adsId)
    {
        game.Click(TextData.Home.ButtonAdsense);
        var row = RowOf(game, adsId);
        var flow = Task.CompletedTask;
        // Calls the row's method instead of clicking its button, so that the caller gets the task.
        // OpenOffer returns while the confirm dialog is still waiting for an answer.
        game.Do(() => flow = row.DisplayAdSense());
        return flow;
    }

    /// <summary>
    /// Fails when the offer has no row or more than one; a test that expects none uses RowsOf.
    /// </summary>
    private static AdSenseReceiveView RowOf(TestGame game, uint adsId) => RowsOf(game, adsId).Single();

    private static IEnumerable<AdSenseReceiveView> RowsOf(TestGame game, uint adsId)
    {
        // Rows are told apart by the name they show: the record's name is turned into text and
        // compared with the texts inside each row. Two offers of the same name would both match.
        var name = TextData.Get(AdSenseMaster.GetRecordByAdSenseId(adsId)!.Name);
        return game.FindAll<AdSenseReceiveView>()
            .Where(row => game.FindAll<UIText>(row).Any(text => text.text == name));
    }

    /// <summary>Accepts the offer, and waits without settling until the stand-in shows.</summary>
    private static void StartWatching(TestGame game, Enum accept)
    {
        var caption = game.Text(accept);
        // Clicks through the host and steps only until the leave button appears, so that the
        // caller gets control while the advertisement is still running.
        game.Host.Click(game.Find<UIButton>(button => button.text == caption));
        game.Host.StepUntil(() => game.Shows(TextData.Home.AdsStandIn_Leave));
    }

    [Fact]
    public void A_forgotten_advertisement_is_destroyed_on_the_main_thread()
    {
        var network = new ScriptedAdNetwork(Ending.WatchedToTheEnd);
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = new() { Services = [network] } });
        // The load happens in a method of its own, so that this one holds no reference to the
        // advertisement when the collection runs.
        LoadAndForget(game);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The finalizer has run by now, but on a thread of its own, so the advertisement must not
        // be destroyed yet.
        Assert.Equal((1, 0), network.Advertisements);

        // One step of the main loop is enough to carry out the destruction that was put off.
        game.Host.Step();
        Assert.Equal((1, 1), network.Advertisements);
    }

    /// <summary>
    /// Must not be inlined: a temporary in the test method could then keep the advertisement
    /// reachable, and the collection would pass it by.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadAndForget(TestGame game) => game.Host.Await(new AdsInterstitial("forgotten").Load());

}
