/*
 * Tests the challenge quest's ranking window and its reward window by driving a running TestGame
 * and its server. The constructor opens the quest screen and picks the Challenge quest; tests then
 * post scores or fill reward tables, click through the windows and check the result. Rows gives
 * the list's data, while Shows and FindAll check what the screen holds. OpenRanking closes the top
 * window before opening the ranking again, which matters where a test checks whether a kept board
 * or a newly fetched one appears. Several tests move the host's time forward or destroy a view in
 * the middle of a request.
 */
using Constants;
using Contract;
using Game.Testing.Screens;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Quest;
using Keys = Modules.TextData.TextData.Quest;

namespace Game.Tests.QuestScenes;

public sealed class ChallengeRankingTests : IDisposable
{
    private const uint Challenge = 201001;
    private const uint Other = 201002;

    private readonly TestGame game = TestGame.Start(Players.MidGame);

    public ChallengeRankingTests()
    {
        game.Do(() => QuestConditionMaster.Fill());
        game.GoToQuests();
        game.PickChallenge(Challenge);
    }

    /// <summary>
    /// Reads the list's contents, not its row views, so ranks scrolled out of sight are included.
    /// </summary>
    private IEnumerable<(int Rank, string Name)> Rows =>
        game.Find<ChallengeQuestRankingScrollView>().Contents.Select(row => (row.Rank, row.CranName));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_ranking_opens_at_the_players_marked_row_and_leaves_a_gap_for_a_banned_one()
    {
        game.PostRivalScore(Challenge, "Best", 5000);
        // By score, Best is 1, the banned Cheat 2, the twelve rivals (3000 down to 2989) 3 to 14,
        // and the player 15. The banned row is dropped but its rank is not reused, so the list
        // goes from 1 to 3.
        game.Server.Operator.Ban(game.PostRivalScore(Challenge, "Cheat", 4000));
        for (var i = 0; i < 12; i++)
        {
            game.PostRivalScore(Challenge, $"Rival {i}", 3000 - i);
        }

        game.PostOwnScore(Challenge, "<b>Own</b>", 1234);

        game.Click(Keys.Ranking_Label);

        Assert.Equal([(1, "Best"), (3, "Rival 0")], Rows.Take(2));
        // The player's row is the one with a white frame; Assert.Single returns it and fails if
        // there are none or several.
        var own = Assert.Single(
            game.FindAll<ChallengeQuestRankingScrollItemView>(), row => row.FrameImage.color == Color.White);
        Assert.Equal(15, own.Content!.Rank);
        Assert.All(
            game.FindAll<ChallengeQuestRankingScrollItemView>().Where(row => row != own),
            row => Assert.Equal(Color.Clear, row.FrameImage.color));
        Assert.True(game.Shows("<b>Own</b>") && game.Shows("1,234"));
        // Best is in Rows but out of view, because the window opened at the player's row; the
        // top-rank button brings it into sight.
        Assert.False(game.Shows("Best"));
        game.Click(Keys.ChallengeQuestRankingWindow_TopRank);
        Assert.True(game.Shows("Best"));
    }

    // Whatever the machine's own culture, as the texts' language writes numbers.
    [Theory]
    [InlineData(Language.English, "12,345")]
    [InlineData(Language.Spanish, "12\u00A0345")]
    public void A_score_is_grouped_as_the_language_writes_numbers(Language language, string written)
    {
        // The constructor's steps are done again after the restart, before the score is posted.
        game.RestartIn(language);
        game.Do(() => QuestConditionMaster.Fill());
        game.GoToQuests();
        game.PickChallenge(Challenge);
        game.PostOwnScore(Challenge, "Own", 12345);

        game.Click(Keys.Ranking_Label);

        // Spanish is expected with a no-break space between the groups, which a plain space would
        // not match.
        Assert.True(game.Shows(written), $"The score is not written {written}.");
    }

    [Fact]
    public void A_ranking_whose_panel_goes_while_its_board_is_fetched_opens_no_window()
    {
        game.PostOwnScore(Challenge, "Own", 1234);
        var panel = game.Find<ChallengeQuestDetailPanelView>();

        // The panel goes before the board comes.
        game.DestroyedWhileAsking(
            panel, nameof(Operations.GetLeaderboardAroundPlayer), () => game.Click(Keys.Ranking_Label));
        // Gives a late continuation time to run, so an unwanted window would have appeared by the
        // check.
        game.Host.StepSeconds(1);

        Assert.Empty(game.FindAll<ChallengeQuestRankingWindow>());
    }

    [Fact]
    public void A_ranking_that_goes_while_a_board_is_fetched_leaves_the_scene_as_it_was()
    {
        game.PostRivalScore(Challenge, "Best", 5000);
        game.PostOwnScore(Challenge, "Own", 1234);
        game.Click(Keys.Ranking_Label);
        var window = game.Find<ChallengeQuestRankingWindow>();

        // The window goes before the top board comes, as it does when the scene is torn down under it.
        game.DestroyedWhileAsking(
            window, nameof(Operations.GetLeaderboard), () => game.Click(Keys.ChallengeQuestRankingWindow_TopRank));
        game.Host.StepSeconds(1);

        Assert.Empty(game.FindAll<ChallengeQuestRankingWindow>());
        Assert.False(game.Shows("Best"));
    }

    [Fact]
    public void A_ranking_that_goes_while_it_opens_on_a_stale_board_leaves_the_scene_as_it_was()
    {
        // Without a score of the player's own, the window opens on the top board, which is fetched again once stale.
        game.Click(Keys.Ranking_Label);
        // The reference is kept past PressBack, because this same window object is the one
        // destroyed during the second opening.
        var window = game.Find<ChallengeQuestRankingWindow>();
        game.PressBack();
        game.PostRivalScore(Challenge, "Best", 5000);
        // 301 seconds is one more than the five minutes for which a top board is kept, so the next
        // opening must fetch it.
        game.Do(() => game.Host.Suspend(TimeSpan.FromSeconds(301)));

        // The panel asks for the board around the player first; the window goes as it asks for the top board.
        game.DestroyedWhileAsking(
            window, nameof(Operations.GetLeaderboard), () => game.Click(Keys.Ranking_Label), answered: 1);
        game.Host.StepSeconds(1);

        Assert.Empty(game.FindAll<ChallengeQuestRankingWindow>());
        Assert.False(game.Shows("Best"));
    }

    [Fact]
    public void Stars_stay_with_the_first_three_ranks_as_the_rows_scroll_past_them()
    {
        // The rivals score 3000 down to 2971 and take ranks 1 to 30, which leaves the player's
        // single point at rank 31.
        for (var i = 0; i < 30; i++)
        {
            game.PostRivalScore(Challenge, $"Rival {i}", 3000 - i);
        }

        game.PostOwnScore(Challenge, "Own", 1);
        game.Click(Keys.Ranking_Label);
        game.Click(Keys.ChallengeQuestRankingWindow_TopRank);
        // Taken before scrolling, as Starred reads whichever row views exist at the moment of the
        // call.
        var medalled = Starred();
        var list = game.Find<ChallengeQuestRankingScrollView>();
        game.Do(() => list.ScrollToItem(30, Modules.UI.VirtualScroll.ScrollTo.Center));
        game.Host.Step(2);

        Assert.Equal([1, 2, 3], medalled);
        Assert.Empty(Starred());

        // Gives the ranks of rows holding an image with the star's sprite name, so a row view
        // reused for a lower rank must have lost its star.
        int[] Starred() =>
        [
            .. game.FindAll<ChallengeQuestRankingScrollItemView>()
                .Where(row => game.FindAll<Modules.UI.Extension.UIImage>(row)
                    .Any(image => image.sprite?.Name == SkinArt.Of(Glyph.Star)!.Name))
                .Select(row => row.Content!.Rank),
        ];
    }

    [Fact]
    public void A_reopened_ranking_offers_the_board_that_it_does_not_show_whichever_was_shown_last()
    {
        game.PostRivalScore(Challenge, "Best", 5000);
        game.PostOwnScore(Challenge, "Own", 1234);
        game.Click(Keys.Ranking_Label);
        game.Click(Keys.ChallengeQuestRankingWindow_TopRank);
        // The button of the board on show is disabled, so here the top one is off and the player's
        // is on.
        Assert.Equal((false, true), Tabs());

        OpenRanking();

        // Reopening goes back to the player's board although the top board was shown last, and the
        // buttons must follow.
        Assert.Equal((true, false), Tabs());
        game.Click(Keys.ChallengeQuestRankingWindow_TopRank);
        Assert.Equal((false, true), Tabs());

        (bool Top, bool User) Tabs() => (Tab(Keys.ChallengeQuestRankingWindow_TopRank).interactable,
            Tab(Keys.ChallengeQuestRankingWindow_PlayerRank).interactable);

        UIButton Tab(Keys key) => game.Find<UIButton>(button => button.text == TextData.Get(key));
    }

    [Fact]
    public void The_top_board_is_kept_for_five_minutes_and_for_its_own_quest_only()
    {
        game.PostRivalScore(Other, "Elsewhere", 10);
        // This opening keeps an empty board for Challenge; the score posted for Other must not
        // appear in it.
        Assert.Empty(OpenRanking());
        Assert.True(game.Shows(Keys.ChallengeQuestRankingWindow_EmptyMessage));
        Assert.False(game.Shows(Keys.ChallengeQuestRankingWindow_PlayerRank));

        game.PostRivalScore(Challenge, "Late", 10);
        // Late is already on the server, but the kept empty board is still used.
        Assert.Empty(OpenRanking());
        game.Do(() => game.Host.Suspend(TimeSpan.FromSeconds(301)));
        Assert.Equal([(1, "Late")], OpenRanking());

        game.PressBack();
        game.PickQuest(Other);
        // Other does not reuse the board just kept for Challenge, so Elsewhere appears without
        // another wait.
        Assert.Equal([(1, "Elsewhere")], OpenRanking());
    }

    [Fact]
    public void A_board_is_kept_for_five_minutes_from_when_it_was_asked_for()
    {
        game.PostRivalScore(Challenge, "First", 20);

        // The top board's answer takes half a minute to come.
        var asked = game.Server.Requests(nameof(Operations.GetLeaderboard)).Count;
        // Saved so that the 20 ms set below applies only while the answer is held.
        var patience = game.Host.Patience;
        using (var hold = game.Server.Hold(nameof(Operations.GetLeaderboard)).After(1))
        {
            DateTime? askedAt = null;
            IDisposable release = Disposable.Empty;
            game.Host.Patience = TimeSpan.FromMilliseconds(20);
            game.Do(() => release = Observable.EveryUpdate().Subscribe(_ =>
            {
                var now = Orbelin.Client.Model.SystemModel.Instance.LocalTime;
                // Records the time of the second request counted after asked was read, matching
                // After(1), which lets one through first. With asked at 0, it is set once the
                // count reaches 2, and ??= then keeps that first time.
                askedAt ??= game.Server.Requests(nameof(Operations.GetLeaderboard)).Count > asked + 1 ? now : null;
                // While askedAt is null the sum is null and the comparison false, so nothing is
                // released before the request is made.
                if (askedAt + TimeSpan.FromSeconds(30) <= now)
                {
                    // Runs on each update from then until the subscription ends, and the using
                    // block disposes once more, so disposing the hold must be repeatable.
                    hold.Dispose();
                }
            }));
            game.Hurry(() => game.Click(Keys.Ranking_Label));
            release.Dispose();
        }

        game.Host.Patience = patience;
        Assert.Equal([(1, "First")], Rows);

        // Over five minutes since it was asked for, not yet since it came.
        game.PostRivalScore(Challenge, "Second", 30);
        // With the 30 seconds of waiting, the board is 310 seconds old counted from the request
        // but only 280 from the answer. Seeing Second proves that the request time counts.
        game.Do(() => game.Host.Suspend(TimeSpan.FromSeconds(280)));
        Assert.Equal([(1, "Second"), (2, "First")], OpenRanking());
    }

    [Fact]
    public void The_time_to_the_reset_shows_in_its_largest_unit_from_the_opening_on()
    {
        game.PostRivalScore(Challenge, "Rival", 10);
        // Only whole units show: 29 hours is 1 day, 5.5 hours is 5 hours, and 0.01 hours (36
        // seconds) is 0 minutes.
        foreach (var (hours, unit, count) in new[]
        {
            (29, TextData.Common.Time_Days, 1),
            (5.5, TextData.Common.Time_Hours, 5),
            (0.01, TextData.Common.Time_Minutes, 0),
        })
        {
            game.Server.Operator.ScheduleReset(QuestSteps.BoardOf(Challenge), game.Server.Clock.UtcNow.AddHours(hours));
            OpenRanking();
            Assert.True(game.Shows(Keys.ChallengeQuestRankingWindow_TimeLimit, game.Text(unit, count)));
        }

        // The last reset was 36 seconds away, so a minute passes it and the remaining time must
        // disappear.
        game.Do(() => game.Host.Suspend(TimeSpan.FromMinutes(1)));
        game.Host.StepSeconds(1);
        Assert.DoesNotContain(game.ShownTexts, text => text.StartsWith("Ends in"));
    }

    [Fact]
    public void The_reward_window_lists_the_bands_with_their_contents()
    {
        OpenRewards(
            new(1, 1, ContentType.Crystal, ItemConstants.CrystalId, 900),
            new(1, 2, ContentType.Gold, ItemConstants.GoldId, 800),
            new(2, 1, ContentType.Gold, ItemConstants.GoldId, 700));

        // Band 1 starts and ends at rank 1, so it uses the single format; band 2 covers 2 to 10
        // and uses the range.
        Assert.True(game.Shows(Keys.ChallengeQuestRewardWindow_RankFormatSingle, 1));
        Assert.True(game.Shows(Keys.ChallengeQuestRewardWindow_RankFormatRange, 2, 10));
        Assert.Equal(
            [2, 1],
            game.FindAll<ChallengeQuestRewardScrollItemView>().OrderBy(band => band.Index)
                .Select(band => game.FindAll<ItemThumbnail>(band).Count));

        // The window only shows the table: a reward opens no details over it.
        var reward = game.FindAll<ItemThumbnail>().First();
        game.Do(() => game.Host.Click(reward.Transform.ScreenBounds().Center));
        Assert.IsType<ChallengeQuestRewardWindow>(game.TopWindow);

        game.Click(TextData.Common.Close);

        Assert.Empty(game.FindAll<ChallengeQuestRewardWindow>());
        Assert.Single(game.FindAll<ChallengeQuestRankingWindow>());
    }

    [Fact]
    public void A_band_view_shown_again_hides_what_its_new_band_lacks_and_a_quest_without_bands_shows_the_notice()
    {
        OpenRewards(
        [
            .. Enumerable.Range(1, 5).Select(no =>
                new ChallengeQuestRewardContentsMaster.Record(
                    1, (uint)no, ContentType.Gold, ItemConstants.GoldId, (uint)(100 * no))),
            .. Enumerable.Range(1, 3).Select(no =>
                new ChallengeQuestRewardContentsMaster.Record(
                    2, (uint)no, ContentType.Crystal, ItemConstants.CrystalId, (uint)no)),
        ]);
        Assert.False(game.Shows(Keys.ChallengeQuestRewardWindow_Empty));
        var first = game.FindAll<ChallengeQuestRewardScrollItemView>().Single(band => band.Index == 0);
        Assert.Equal(5, game.FindAll<ItemThumbnail>(first).Count);

        // Rebinds the first band's view to ranks 2 to 10 with reward 2, which has three contents
        // where reward 1 had five.
        game.Host.Await(first.UpdateContents(new ChallengeQuestRewardInfo(2, 10, 2), CancellationToken.None));

        Assert.Equal(3, game.FindAll<ItemThumbnail>(first).Count);
        // All five thumbnail views still exist under the band; the two left over are hidden, not
        // destroyed.
        Assert.Equal(5, first.GetComponentsInChildren<ThumbnailView>().Length);

        game.PressBack();
        // Filling with no records leaves the quest without bands. The reward window was closed
        // first, so the click below opens it on the empty table.
        game.Do(() => ChallengeQuestRewardMaster.Fill());
        game.Click(Keys.ChallengeQuestRankingWindow_RewardButton);
        Assert.True(game.Shows(Keys.ChallengeQuestRewardWindow_Empty));
        Assert.Empty(game.FindAll<ChallengeQuestRewardScrollItemView>());
    }

    /// <summary>Two bands, rank 1 and ranks 2 to 10, with these contents, and the ranking's rewards open.</summary>
    private void OpenRewards(params ChallengeQuestRewardContentsMaster.Record[] contents)
    {
        // The tables are filled before the windows open. A band finds its contents by RewardId,
        // the first value of each contents record.
        game.Do(() =>
        {
            ChallengeQuestRewardMaster.Fill(
                new(1, Challenge, 1, 1, RewardId: 1),
                new(2, Challenge, 2, 10, RewardId: 2));
            ChallengeQuestRewardContentsMaster.Fill(contents);
        });
        OpenRanking();
        game.Click(Keys.ChallengeQuestRankingWindow_RewardButton);
    }

    /// <summary>
    /// Closes at most one window, so call it with no more than the ranking itself open. The rows
    /// are copied into an array, which later scrolling or reopening does not change.
    /// </summary>
    private (int Rank, string Name)[] OpenRanking()
    {
        if (game.TopWindow is not null)
        {
            game.PressBack();
        }

        game.Click(Keys.Ranking_Label);
        return [.. Rows];
    }
}
