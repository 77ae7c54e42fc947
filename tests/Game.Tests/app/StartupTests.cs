/*
 * Checks the way from launch to home, through splash, terms, title, download and login, and the
 * stops on it for a damaged save, lost server data, a locked save or an open question. The tests
 * drive a TestGame, or a TestHost alone for the language, and read the outcome from the scene, the
 * shown texts, the models and the files on disk. PassSplash alone brings a returning player home
 * when nothing needs an answer; otherwise the game waits at the title for a tap. Tests that damage
 * a file ask for its path while the game runs and compare the bytes at the end.
 */
using System.Globalization;
using Constants;
using Contract;
using Extensions;
using Modules.LocalData;
using Modules.Resolution;
using Modules.TextData;
using Modules.TextData.Components;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Download;
using Orbelin.Client.Scene.Boot;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Title;
using Services;

namespace Game.Tests.App;

public sealed class StartupTests
{
    [Fact]
    public void A_new_player_is_led_from_the_splash_to_home_and_next_time_gets_there_without_a_click()
    {
        using var game = TestGame.Launch(Players.New, new() { HasDownloads = false });
        // After 1.5 seconds the splash has to be on screen still, so some shown graphic must lie
        // within BootView.
        game.Host.StepSeconds(1.5);
        Assert.Contains(game.Host.ShownGraphics(), graphic => graphic.Owner.IsWithin(game.Find<BootView>()));

        game.PassSplash();
        Assert.True(game.Shows(TextData.Title.TapToStart));
        game.Tap();
        game.Window<ServiceWindow>();
        Assert.False(game.Shows(TextData.Home.ServiceWindow_Tab_License));
        game.Click(TextData.Common.Close);
        // Opening and closing the terms without accepting them must not have reached the server.
        Assert.Empty(game.Server.Requests());

        game.Tap();
        game.Click(TextData.Home.ServiceWindow_AcceptButton);
        // Declining the download leaves the player on the title, and the next tap asks again.
        game.Click(TextData.Common.No);
        Assert.Equal(Scenes.Title, game.Scene);

        var shown = new List<string>();
        // Subscribed before the tap that leads to the download, because the progress text is gone
        // once home is reached; each progress event adds the texts shown at that moment.
        ContentsUpdateManager.Instance.OnUpdateProgressAsObservable().Subscribe(_ => shown.AddRange(game.ShownTexts));
        game.Tap();
        game.Click(TextData.Common.Yes);
        var userCode = UserModel.Instance.UserCode;
        Assert.Equal(Scenes.Home, game.Scene);
        Assert.Contains(game.Text(TextData.Title.ProgressFormat, 100), shown);
        Assert.True(SystemModel.Instance.IsMasterLoaded);
        Assert.NotEmpty(userCode!);

        game.Relaunch();
        // No tap follows: with the terms accepted, the content fetched and the account made, the
        // splash must lead straight to home.
        game.PassSplash();
        Assert.Equal((Scenes.Home, userCode), (game.Scene, UserModel.Instance.UserCode));
    }

    [Fact]
    public void The_game_paces_its_frames_at_its_own_rate_rather_than_the_display_s()
    {
        using var game = TestGame.Launch(Players.New, new() { HasDownloads = false });
        game.PassSplash();
        // Both starting values differ from the expected (0, 60), so the check fails if the action
        // never runs.
        var pacing = (VSyncCount: 1, FrameRate: 0);
        game.Do(() => pacing = (Application.VSyncCount, Application.TargetFrameRate));
        Assert.Equal((0, 60), pacing);
    }

    [Fact]
    public void A_mid_game_save_comes_back_whole_after_a_restart()
    {
        using var game = TestGame.Start(Players.MidGame);
        var before = Holdings();

        game.Restart();

        Assert.Equal(before, Holdings());
        // A zero would make the comparison above hollow, since a save that lost that kind of
        // holding could also give zero.
        Assert.DoesNotContain(0, before);

        static int[] Holdings() =>
        [
            (int)UserResourceModel.Instance.Gold,
            UserCharacterModel.Instance.Characters.Sum(character => (int)character.Level),
            UserEquipmentModel.Instance.GetAllEquipments().Count(piece => piece.EquipTargetUniqueId != null),
            UserStorageModel.Instance.GetItems().Length,
        ];
    }

    /// <summary>On a screen wider or narrower than the reference, the bars lie along its edges, inwards.</summary>
    [Fact]
    public void The_letter_box_bars_hang_from_the_edges_of_a_screen_of_another_shape()
    {
        using var game = TestGame.Launch(Players.New);
        game.Host.StepSeconds(0.5);
        var box = LetterBox.Instance!;

        game.Host.Resize(2400, 1080);
        game.Host.Step(2);
        // The widths fit a 16:9 picture: 1080 high makes it 1920 wide, which leaves (2400 - 1920)
        // / 2 = 240 on each side, and the bar reaches 2 pixels further inwards. The right bar
        // starts at 2400 - 242 = 2158.
        AssertBars((box.Left!, new Rect(0, 0, 242, 1080)), (box.Right!, new Rect(2158, 0, 242, 1080)));
        Assert.Equal((false, false), (box.Top!.Owner.ActiveSelf, box.Bottom!.Owner.ActiveSelf));

        game.Host.Resize(1440, 1080);
        game.Host.Step(2);
        // Here the picture is 1440 wide and 810 high, which leaves (1080 - 810) / 2 = 135 above
        // and below; the extra 2 shrink with the picture to 1.5. Y grows upwards, so the top bar
        // starts at 1080 - 136.5 = 943.5.
        AssertBars((box.Top!, new Rect(0, 943.5f, 1440, 136.5f)), (box.Bottom!, new Rect(0, 0, 1440, 136.5f)));
        Assert.Equal((false, false), (box.Left!.Owner.ActiveSelf, box.Right!.Owner.ActiveSelf));

        static void AssertBars(params (Entity Bar, Rect Expected)[] bars) => Assert.All(bars, pair =>
        {
            var seen = pair.Bar.Transform.ScreenBounds();
            Assert.True(
                pair.Bar.Owner.ActiveSelf
                    && Vector2.Distance(seen.Min, pair.Expected.Min) < 0.5f
                    && Vector2.Distance(seen.Size, pair.Expected.Size) < 0.5f,
                $"{pair.Bar.Owner.ActiveSelf} {seen} for {pair.Expected}");
        });
    }

    [Fact]
    public void A_click_cuts_the_splash_short_and_the_title_comes_once()
    {
        using var game = TestGame.Launch(Players.New);
        game.Host.StepSeconds(0.8);

        game.Host.Click(Screen.Size / 2);

        // Checked straight after the click, while the title is still the target of a transition
        // rather than the scene entered.
        Assert.Equal(Scenes.Title, SceneManager.Instance.TransitionTarget);
        var loaded = new List<Scenes?>();
        using var loads = SceneManager.Instance.OnLoadSceneAsObservable()
            .Subscribe(scene => loaded.Add(scene.Identifier));
        // Ten seconds leave the splash time to run out by itself, which would add a second title
        // to the list if the click had not ended it.
        game.Host.StepSeconds(10);
        Assert.Equal([Scenes.Title], loaded);
    }

    [Theory]
    [InlineData("terms")]
    [InlineData("locked")]
    [InlineData("download")]
    public void A_returning_player_stops_at_the_title_when_something_needs_an_answer(string reason)
    {
        // Two of the reasons are written into the player's own data; "download" leaves the player
        // alone and differs only in the option passed to Launch.
        var player = reason switch
        {
            "terms" => Players.AfterTutorial.With(() => LocalDataManager.Save(new ServiceData(), immediate: false)),
            "locked" => Players.AfterTutorial.With(() => SystemModel.Instance.SaveDataLockDown(true)),
            _ => Players.AfterTutorial,
        };
        using var game = TestGame.Launch(player, new() { HasDownloads = reason != "download" });

        game.PassSplash();

        Assert.Equal(Scenes.Title, game.Scene);
        Assert.True(game.Shows(TextData.Title.PlayerIdFormat, UserModel.Instance.UserCode));
        if (reason == "locked")
        {
            game.Tap();
            Assert.True(game.Shows(TextData.Title.LockDownSaveDataLoginErrorWindow_Title));
        }
    }

    [Fact]
    public void An_unreadable_save_is_reported_on_the_title_and_left_as_it_is()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var path = LocalDataManager.Instance.GetFilePath<SaveData>();
        game.Host.Quit();
        // Five bytes off the end leave a file that exists and has contents but cannot be read
        // whole. It is written after Quit, so that nothing saved on quitting replaces it.
        byte[] damaged = [.. File.ReadAllBytes(path)[..^5]];
        File.WriteAllBytes(path, damaged);

        game.Host.ExpectErrors(() =>
        {
            game.Relaunch();
            game.PassSplash();
            Assert.True(game.ShowsWithin(TextData.Title.SaveDataUnreadable));
            game.Click(TextData.Title.DamagedSave_NewGameButton);
            // Refusing the new game must change nothing, so the next tap has to report the same
            // save again.
            game.Click(TextData.Common.No);
            game.Tap();
            Assert.True(game.ShowsWithin(TextData.Title.SaveDataUnreadable));
            // Quitting belongs to the test, as a save written on the way out would replace the
            // damaged bytes compared below.
            game.Host.Quit();
        });

        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_save_damaged_while_the_title_is_up_is_reported_at_the_tap_and_left_as_it_is()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The game has already read the sound save and stays running, so only the tap can come
        // upon the damage done below.
        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        var path = LocalDataManager.Instance.GetFilePath<SaveData>();
        byte[] damaged = [.. File.ReadAllBytes(path)[..^5]];
        File.WriteAllBytes(path, damaged);

        game.Host.ExpectErrors(() =>
        {
            game.Tap();
            Assert.True(game.ShowsWithin(TextData.Title.SaveDataUnreadable));
            game.Host.Quit();
        });

        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_table_list_that_cannot_be_fetched_at_start_up_leads_to_the_title()
    {
        using var game = TestGame.Start(Players.AfterTutorial);

        // The cut lasts for the relaunch only; the errors it causes are expected.
        using (game.Server.Cut("version.txt"))
        {
            game.Host.ExpectErrors(() =>
            {
                game.Relaunch();
                game.PassSplash();
            });
        }

        Assert.Equal(Scenes.Title, game.Scene);
    }

    [Theory]
    [InlineData(true, "/home/player/.local/share/OrbelinAccounts/backend.damaged-20261229T020000.db")]
    [InlineData(false, "/home/player/.local/share/OrbelinAccounts/backend.db")]
    public void A_damaged_server_database_is_named_on_the_title_and_a_save_whose_account_it_lost_plays_on(
        bool isServerRunning,
        string file)
    {
        // The damage is handed to the game as a service, so no database is spoiled here; host and
        // server share one clock.
        var (damage, clock) = (new ServerDataDamage(file, isServerRunning), new ManualClock());
        // This server starts without the returning player's account, which stands for what the
        // damage lost.
        using var emptied = new TestBackend(ShippedContent.Release, clock);
        using var game = TestGame.Launch(
            isServerRunning ? Players.AfterTutorial : Players.New,
            new() { Server = emptied, Host = new() { Clock = clock, Services = [damage] } });
        game.PassSplash();
        string? userCode = null;
        // Taken from the save on the title, before any login, to show later that the code was
        // kept.
        game.Do(() => userCode = SaveDataManager.Get().User.UserCode);
        var explanation = isServerRunning
            ? TextData.Title.ServerDataDamaged_Replaced
            : TextData.Title.ServerDataDamaged_Stopped;
        Assert.True(game.Shows(explanation, file));

        game.Click(TextData.Common.Close);
        if (isServerRunning)
        {
            game.PassTitle();
            Assert.Equal((Scenes.Home, userCode), (game.Scene, UserModel.Instance.UserCode));
            Assert.True(UserResourceModel.Instance.Crystal > 0);
            return;
        }

        game.Tap();
        game.Click(TextData.Home.ServiceWindow_AcceptButton);
        // With the server stopped, accepting the terms brings the explanation back, and no login
        // request may have been sent.
        Assert.True(game.Shows(explanation, file));
        Assert.Empty(game.Server.Requests(nameof(Operations.LoginWithCustomID)));
    }

    [Fact]
    public void Unreadable_settings_are_moved_aside_and_the_game_starts_with_the_default_ones()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // 0.25 differs from the default of 1, so reading 1 after the restart shows that the
        // defaults took over.
        LocalDataManager.Get<PlayData>().MasterVolume = 0.25f;
        LocalDataManager.Save(LocalDataManager.Get<PlayData>(), immediate: true);
        var path = LocalDataManager.Instance.GetFilePath<PlayData>();
        game.Host.Quit();
        byte[] damaged = [.. File.ReadAllBytes(path)[..^5]];
        File.WriteAllBytes(path, damaged);

        game.Restart();

        Assert.Equal((Scenes.Home, 1f), (game.Scene, LocalDataManager.Get<PlayData>().MasterVolume));
        Assert.Equal(damaged, File.ReadAllBytes($"{path}.damaged"));
    }

    [Fact]
    public void The_tracking_page_holds_the_title_back_until_it_is_dismissed()
    {
        using var game = TestGame.Launch(Players.New);
        // The title scene does not exist yet, so the page is attached as soon as that scene loads;
        // the subscription has to come before PassSplash.
        SceneManager.Instance.OnLoadSceneAsObservable().Subscribe(scene =>
        {
            var title = ((TitleScene)scene.Instance!).DescendantsAndSelf().OfComponent<TitleView>().Single();
            title.AppTrackingTransparencyView = AppTrackingTransparencyView.Template.Create(title);
        });
        game.PassSplash();
        Assert.False(game.Shows(TextData.Title.TapToStart));

        game.Click(TextData.Title.AppTrackingTransparency_Button);
        game.Host.StepUntil(() => game.Shows(TextData.Title.TapToStart));

        Assert.Empty(game.FindAll<AppTrackingTransparencyView>());
    }

    [Theory]
    [InlineData("en-GB", Language.English)]
    [InlineData("es-MX", Language.Spanish)]
    [InlineData("ko-KR", Language.Korean)]
    [InlineData("zh-TW", Language.TraditionalChinese)]
    [InlineData("zh-Hans-CN", Language.SimplifiedChinese)]
    [InlineData("fr-FR", Language.Japanese)]
    [InlineData("", Language.Japanese)]
    public void The_device_chooses_the_language_until_the_player_does(string culture, Language expected)
    {
        // The two Chinese cases differ by region or script, and fr-FR, which has no language of
        // its own here, must give Japanese.
        using var host = new TestHost(new() { SystemLanguage = new CultureInfo(culture) }).WithStorage();
        Assert.Equal(expected, LangageManager.Instance.GetLanguage());

        LangageManager.Instance.SetLanguage(Language.Korean);
        host.Restart();
        // Storage is set up again after the restart, before the manager is asked, so that the
        // stored choice can be read back.
        host.WithStorage();

        Assert.Equal(Language.Korean, LangageManager.Instance.GetLanguage());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_language_without_texts_gives_way_to_Japanese(bool unreadable)
    {
        using var host = new TestHost().WithStorage();
        LangageManager.Instance.SetLanguage(Language.Spanish);
        if (unreadable)
        {
            // Puts a table that cannot be read where the Spanish one is looked for, under its path
            // without the extension; in the other case nothing is written.
            var path = PathUtility.Combine(TextData.Instance.AssetFolderLocalPath, TextData.GetAssetFileName("es"));
            BuiltInResources.Write(host.Folders.Resources, PathUtility.GetPathWithoutExtension(path), new EmptyTable());
        }

        host.Await(LangageManager.Instance.LoadTextData());

        // The stored setting has to change along with the current language, or the next start
        // would ask for Spanish again.
        Assert.Equal(
            (Language.Japanese, Language.Japanese),
            (LangageManager.Instance.Current, LocalDataManager.Get<PlayData>().Language));
    }

    /// <summary>A text table whose contents were lost: reading it fails.</summary>
    private sealed class EmptyTable : IAsset
    {
        /// <summary>
        /// Passes for the real kind of asset by its type name, so the failure comes from the
        /// missing contents.
        /// </summary>
        public string TypeName => nameof(TextDataAsset);

        public void Write(BinaryWriter writer)
        {
        }
    }
}
