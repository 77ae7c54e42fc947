/*
 * Changes the title data of the test server, bans the player or cuts requests, and checks which
 * scene the game ends in and what it tells the player. For a running game the order is to publish
 * a value through the operator, suspend the host for UntilNextSync, then look at the scene and the
 * texts. AssertTitleShows closes the dialog it has checked, so the steps after it start with no
 * window open.
 */
using Constants;
using Contract;
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Services;

namespace Game.Tests.App;

public sealed class AppStatusTests
{
    /// <summary>
    /// The tests count on a suspension this long making a running game look at the title data
    /// again. If it were too short for that, the published change would go unnoticed.
    /// </summary>
    private static readonly TimeSpan UntilNextSync = TimeSpan.FromMinutes(6);

    [Fact]
    public void Maintenance_returns_a_running_game_to_the_title_each_time_it_begins()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The second round starts from the home scene that the first one ended in, so it fails if
        // the game reacts to maintenance only once in a run.
        for (var round = 0; round < 2; round++)
        {
            game.Server.Operator.SetTitleData(TitleKeys.Maintenance, "true");
            game.Do(() => game.Host.Suspend(UntilNextSync));
            AssertTitleShows(game, TextData.Window.MaintenanceDialog_Message);

            // The flag is still set and the first dialog is closed, so this tap has to bring up a
            // new one instead of entering the game.
            game.Tap();
            AssertTitleShows(game, TextData.Window.MaintenanceDialog_Message);

            game.Server.Operator.SetTitleData(TitleKeys.Maintenance, "false");
            game.Tap();
            Assert.Equal(Scenes.Home, game.Scene);
            Assert.False(game.Shows(TextData.Window.MaintenanceDialog_Message));
        }
    }

    // Once listed, a developer plays on for the rest of the run, though the list no longer names them.
    [Fact]
    public void Maintenance_at_start_up_leads_to_the_title_where_a_developer_may_pass_for_the_rest_of_the_run()
    {
        // Launched and not started, so that the flag is set before the splash is passed and the
        // game meets maintenance on its way in.
        using var game = TestGame.Launch(Players.AfterTutorial);
        game.Server.Operator.SetTitleData(TitleKeys.Maintenance, "true");
        game.PassSplash();
        AssertTitleShows(game, TextData.Window.MaintenanceDialog_Message);

        game.Server.Operator.SetTitleData(TitleKeys.DeveloperUserIds, UserModel.Instance.UserCode);
        game.Tap();
        Assert.Equal(Scenes.Home, game.Scene);

        // Maintenance stays on while the list is emptied, so the last tap can reach the home scene
        // only through what the game remembers of this run.
        game.Server.Operator.SetTitleData(TitleKeys.DeveloperUserIds, "");
        game.Do(SystemModel.Instance.ForceTransitionToTitle);
        Assert.Equal(Scenes.Title, game.Scene);
        game.Tap();

        Assert.Equal(Scenes.Home, game.Scene);
        Assert.False(game.Shows(TextData.Window.MaintenanceDialog_Message));
    }

    [Theory]
    [InlineData("https://example.org/orbelin")]
    [InlineData(null)]
    public void A_wrong_version_offers_the_store_page_or_says_that_there_is_none(string? link)
    {
        // A null link registers no StoreLink at all, so the two cases differ only in whether the
        // host has that service.
        var host = new TestHostOptions { Services = link is null ? [] : [new StoreLink(link)] };
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = host });
        game.Server.Operator.SetTitleData(TitleKeys.AppVersion, "99.0.0");
        game.Do(() => game.Host.Suspend(UntilNextSync));

        game.Click(TextData.Window.AppVersionDialog_OpenStoreButton);

        // SingleOrDefault gives null when no address was opened and throws when there were
        // several. One comparison therefore covers both cases: the link opened once, or nothing
        // opened.
        Assert.Equal((Scenes.Title, link), (game.Scene, game.Host.OpenedUrls.SingleOrDefault()));
        Assert.Equal(link is null, game.Shows(TextData.Window.AppVersionDialog_StoreUnavailable));
    }

    [Fact]
    public void New_content_returns_the_game_to_the_title()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Server.Operator.SetTitleData(TitleKeys.MasterRootHash, "newer");

        game.Do(() => game.Host.Suspend(UntilNextSync));

        AssertTitleShows(game, TextData.Window.RootHashDialog_Message);
    }

    [Fact]
    public void A_new_version_published_with_maintenance_is_dropped_while_the_maintenance_is_told()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Both values are published before the one suspension, so the game finds them together and
        // has to choose which to tell.
        game.Server.Operator.SetTitleData(TitleKeys.Maintenance, "true");
        game.Server.Operator.SetTitleData(TitleKeys.AppVersion, "99.0.0");

        game.Do(() => game.Host.Suspend(UntilNextSync));

        // Checked before AssertTitleShows closes the top window. That helper then also fails if a
        // version dialog was waiting underneath.
        Assert.False(game.Shows(TextData.Window.AppVersionDialog_Message));
        AssertTitleShows(game, TextData.Window.MaintenanceDialog_Message);
    }

    [Fact]
    public void A_ban_is_explained_with_its_end_in_local_time()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Nine hours ahead of UTC, so a ban that ends at 2027-04-01 00:00 UTC has to be shown as
        // 09:00 on the same day.
        game.Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        game.Server.Operator.Ban(UserModel.Instance.UserCode!, new DateTime(2027, 4, 1, 0, 0, 0, DateTimeKind.Utc));

        game.Host.ExpectErrors(() =>
        {
            game.Relaunch();
            game.PassSplash();
            // The splash alone opens no window. The ban is told only in answer to the tap that
            // follows.
            Assert.Null(game.TopWindow);
            game.Tap();
        });

        AssertTitleShows(game, TextData.Window.PlayFabLoginErrorDialog_AccountBannedExpireAt, "2027/04/01 09:00");
    }

    /// <summary>
    /// The first value picks the requests to cut, the second how many of them get through first.
    /// With ".package" and 3, the failure comes in the middle of the downloads and not at their
    /// start.
    /// </summary>
    [Theory]
    [InlineData("/", 0)]
    [InlineData("GetTitleData", 0)]
    [InlineData("version.txt", 0)]
    [InlineData(".package", 0)]
    [InlineData(".package", 3)]
    [InlineData("/master/", 20)]
    public void When_the_server_fails_the_title_shows_an_error_and_a_retry_succeeds(string requests, int spared)
    {
        using var game = TestGame.Launch(Players.New, new() { HasDownloads = false });

        // The cut ends with this block, so the retry further down meets a working server within
        // the same run.
        using (game.Server.Cut(requests).After(spared))
        {
            game.Host.ExpectErrors(() => game.Hurry(() =>
            {
                Assert.Throws<TestFailure>(game.PassTitle);
                // PassTitle gives up with a TestFailure, and the extra two seconds leave the game
                // time to bring up its error dialog.
                game.Host.StepSeconds(2);
            }));
        }

        Assert.NotNull(game.TopWindow);
        game.Click(TextData.Common.Close);
        Assert.Equal((Scenes.Title, null), (game.Scene, game.TopWindow));
        Assert.True(game.Shows(TextData.Title.TapToStart));

        game.PassTitle();
        Assert.True(SystemModel.Instance.IsMasterLoaded);
    }

    [Fact]
    public void An_error_dialog_can_be_answered_over_the_cover_and_drops_a_second_one()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The cover is brought up first, so the dialog has to take its click while the cover is
        // over the game.
        game.Host.Await(Orbelin.Client.Module.LoadingScreen.LoadingScreen.Instance!.FadeOut());

        game.Do(() => ErrorDialog.Open("First", ErrorDialog.ActionType.ReturnToTitle, 1001).Forget());
        // The task of the second call is complete at once, so a caller that awaits it isn't held
        // up by a dialog that never opens. Code 1001 in the title shows that the first one stayed.
        Assert.True(ErrorDialog.Open("Second").IsCompleted);
        Assert.True(game.Shows(TextData.Common.ErrorCodeDialogTitle, 1001));
        game.Click(TextData.Common.Close);

        Assert.Equal((Scenes.Title, null), (game.Scene, game.TopWindow));
        Assert.False(LoadingIconManager.Instance!.IsLoading);
    }

    [Fact]
    public void An_error_while_the_last_one_is_shown_at_the_title_is_ignored()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Entries logged during start-up are skipped by this count, so only the errors raised
        // below are compared.
        var known = game.Host.LogEntries.Count;

        game.Do(() => SystemModel.ErrorTransitionToTitle(ErrorCode.ConsumeGold, message: null));
        Assert.True(game.Shows(TextData.Common.ErrorCodeDialogTitle, (int)ErrorCode.ConsumeGold));
        // Raised while the dialog of the first error is still open. It must add neither a window
        // nor a log line, hence the single "Error: ConsumeGold" expected at the end.
        game.Do(() => SystemModel.ErrorTransitionToTitle(ErrorCode.ConsumeItem, message: null));
        game.Click(TextData.Common.Close);

        Assert.Equal((Scenes.Title, null), (game.Scene, game.TopWindow));
        Assert.Equal(
            ["Error: ConsumeGold"],
            game.Host.LogEntries.Skip(known).Select(entry => entry.Message).Where(line => line.StartsWith("Error: ")));
    }

    /// <summary>
    /// Closes the dialog after checking it and expects no other window behind it. When the message
    /// is missing, the failure lists the texts that were on the screen.
    /// </summary>
    private static void AssertTitleShows(TestGame game, Enum message, params object[] arguments)
    {
        Assert.Equal(Scenes.Title, game.Scene);
        Assert.True(game.Shows(message, arguments), string.Join(" | ", game.ShownTexts));
        game.Click(TextData.Common.Close);
        Assert.Null(game.TopWindow);
    }
}
