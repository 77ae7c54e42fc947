using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Download;

namespace Game.Tests.Content;

public sealed class TitleDownloadTests
{
    private const string AssetRequest = "GET /content/assets/";

    // A fetch on the way into a scene is watched on a black cover, where the title would show it on its bar.
    [Fact]
    public void A_new_profile_fetches_on_the_title_all_that_its_first_home_shows()
    {
        using var game = TestGame.Launch(Players.New, new() { HasDownloads = false });
        game.PassSplash();
        var fetchedOnTitle = -1;
        game.Do(() => ContentsUpdateManager.Instance.OnUpdateFinishAsObservable()
            .Take(1)
            .Subscribe(_ => fetchedOnTitle = game.Server.Requests(AssetRequest).Count));

        game.PassTitle();

        Assert.Equal(Scenes.Home, game.Scene);
        Assert.InRange(fetchedOnTitle, 1, int.MaxValue);
        Assert.Empty(game.Server.Requests(AssetRequest).Skip(fetchedOnTitle));
    }

    // The title tells the player and lets them try again. The splash tries quietly, but for a manifest that does not
    // come, which is told of on the way already: that word is closed first, so that what the tap fetches is its own.
    [Theory]
    [InlineData("AssetInfoManifest", true)]
    [InlineData("version.txt", false)]
    public void A_list_that_fails_to_come_keeps_the_player_on_the_title_until_a_tap_fetches_it(
        string list,
        bool isToldOnTheWay)
    {
        using var game = TestGame.Launch(Players.AfterTutorial);

        using (game.Server.Answer(list, 500))
        {
            game.Host.ToleratesErrors = true;
            game.PassSplash();
            Assert.Equal(Scenes.Title, game.Scene);
            Assert.Equal(isToldOnTheWay, game.Shows(TextData.Common.Error_DownloadFailed));
            if (isToldOnTheWay)
            {
                game.Click(TextData.Common.Close);
            }

            game.Tap();
            Assert.True(game.Shows(TextData.Common.Error_DownloadFailed));
            game.Click(TextData.Common.Close);

            // Without its lists the game has nothing to play from: home would come up without its pictures and sounds.
            game.Host.StepSeconds(3);
            Assert.Equal(Scenes.Title, game.Scene);
            game.Host.ToleratesErrors = false;
        }

        game.PassTitle();

        Assert.Equal(Scenes.Home, game.Scene);
    }

    // An update that ends short is no way into the home scene: the player hears why and taps again.
    [Fact]
    public void A_download_that_loses_the_network_is_told_of_and_a_later_tap_finishes_it()
    {
        using var game = TestGame.Launch(Players.AfterTutorial, new() { HasDownloads = false });
        game.PassSplash();
        game.Do(() => ContentsUpdateManager.Instance.OnUpdateStartAsObservable()
            .Take(1)
            .Subscribe(_ => game.Host.IsNetworkReachable = false));

        game.Host.ToleratesErrors = true;
        game.Tap();
        game.Click(TextData.Common.Yes);

        Assert.Equal(Scenes.Title, game.Scene);
        Assert.True(game.Shows(TextData.Common.Error_DownloadFailed));
        game.Click(TextData.Common.Close);
        game.Host.IsNetworkReachable = true;
        game.Host.ToleratesErrors = false;

        game.PassTitle();

        Assert.Equal(Scenes.Home, game.Scene);
    }

    // A stalled file is no failure of its own to the content's handlers, so the title alone can tell of it.
    [Fact]
    public void A_download_that_stalls_is_given_up_and_told_of_and_a_later_tap_finishes_it()
    {
        using var game = TestGame.Launch(Players.AfterTutorial, new() { HasDownloads = false });
        game.PassSplash();
        IDisposable? held = null;
        game.Do(() => ContentsUpdateManager.Instance.OnUpdateStartAsObservable()
            .Take(1)
            .Subscribe(_ => held = game.Server.Hold(AssetRequest)));
        game.Tap();
        var yes = game.Text(TextData.Common.Yes);
        var (patience, frameTime) = (game.Host.Patience, game.Host.FrameTime);
        (game.Host.Patience, game.Host.FrameTime) = (TimeSpan.FromMilliseconds(50), 0.25);
        game.Host.ToleratesErrors = true;

        game.Host.Click(game.Find<UIButton>(button => button.text == yes));
        game.Host.StepUntil(() => game.Shows(TextData.Common.Error_DownloadFailed), limitSeconds: 120);

        Assert.Equal(Scenes.Title, game.Scene);
        held!.Dispose();
        (game.Host.Patience, game.Host.FrameTime) = (patience, frameTime);
        game.Settle();
        game.Click(TextData.Common.Close);
        game.Host.ToleratesErrors = false;
        game.PassTitle();
        Assert.Equal(Scenes.Home, game.Scene);
    }
}
