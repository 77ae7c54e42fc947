/*
 * Checks the tutorial guide's talk view and the overlay it stands on, inside a whole game that
 * each test starts for itself. ReadyNavigation builds a view on a new overlay, places it if asked
 * and waits for its set-up. The tests then start talks inside game.Do, move time on with steps or
 * taps, and compare the state of the talk's task with what the screen shows. FailedLoad answers
 * the asset requests where a picture has to be missing. ExternalAsset and FocusManager are reached
 * through shared instances, so a handler or focus set there outlasts the call that set it.
 */
using Constants;
using Extensions;
using Modules.ExternalAssets;
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Client;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TalkViewTests
{
    /// <summary>
    /// Gives TalkLeft and TalkRight one common type, so that a single conditional expression can
    /// pick either and call it.
    /// </summary>
    private delegate Task Talk(IReadOnlyList<string?>? messages, CancellationToken cancelToken);

    [Fact]
    public void A_talk_takes_a_tap_for_each_shown_text_skips_empty_ones_and_ends_with_its_panel_shown()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var navigation = ReadyNavigation(game);

        Task talk = null!;
        // Of the five messages only "Second" and "Third" have text. The first tap-through brings
        // up "Second", the next "Third" with the task still open, and only the last one completes
        // the task.
        game.Do(() => talk = navigation.TalkRight(["", "Second", null, "", "Third"], CancellationToken.None));
        Assert.False(game.Shows("Second"));
        game.TapThrough(1);
        Assert.True(game.Shows("Second"));
        game.TapThrough(1);
        Assert.True(game.Shows("Third"));
        Assert.False(talk.IsCompleted);
        game.TapThrough(1);
        Assert.True(talk.IsCompleted);
        Assert.True(game.Shows("Third"));

        // No tap follows, so this task is not waited for; only the change of panels is checked.
        // "Third" was left standing by the finished talk and must give way to the new one.
        game.Do(() => navigation.TalkLeft(["Left"], CancellationToken.None).Forget());
        game.Host.StepSeconds(0.3);
        Assert.Equal((true, false), (game.Shows("Left"), game.Shows("Third")));
    }

    [Fact]
    public void A_talk_called_off_as_a_text_fades_out_ends_there_without_the_next_text()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var navigation = ReadyNavigation(game);

        using var cancel = new CancellationTokenSource();
        Task talk = null!;
        game.Do(() =>
        {
            // The timing puts the cancel inside the fade-out: 0.3 seconds bring the first text up,
            // the click sends it away, and 0.05 seconds later the token is cancelled. The last
            // half second gives a wrongly continued talk time to set its next text.
            talk = navigation.TalkLeft(["First", "Second"], cancel.Token);
            game.Host.StepSeconds(0.3);
            game.Host.Click(Screen.Size / 2);
            game.Host.StepSeconds(0.05);
            cancel.Cancel();
            game.Host.StepSeconds(0.5);
        });

        Assert.True(talk.IsCompleted);
        // Reads the text held by the labels instead of asking what is shown, so a "Second" already
        // set on a label that is still transparent would be found too.
        var said = game.FindAll<UIText>(navigation).Select(label => label.text).Where(text => text.Length > 0);
        Assert.Contains("First", said);
        Assert.DoesNotContain("Second", said);
    }

    [Fact]
    public void A_talk_called_off_as_its_first_text_fades_in_shows_that_text_whole_and_ends()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var navigation = ReadyNavigation(game);

        using var cancel = new CancellationTokenSource();
        Task talk = null!;
        var panel = 0f;
        game.Do(() =>
        {
            talk = navigation.TalkLeft(["Only"], cancel.Token);
            // Short enough to leave the fade-in unfinished. The panel must still reach an alpha of
            // exactly 1 after the cancel, not stay at the value it had then.
            game.Host.StepSeconds(0.05);
            cancel.Cancel();
            game.Host.StepSeconds(0.3);
            panel = game.FindAll<CanvasGroup>(navigation).Single(group => group.Owner.Name == "Message").Alpha;
        });

        Assert.Equal((true, 1f), (talk.IsCompleted, panel));
    }

    [Theory]
    [InlineData(TutorialNavigation.FaceAtlasAssetLoadPath)]
    [InlineData(TutorialGuildStaff.PatternTextureLoadPath)]
    public void A_talk_view_whose_picture_cannot_be_loaded_fails_its_set_up(string picture)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Task setup = null!;
        game.Host.ExpectErrors(() =>
        {
            game.Do(() =>
            {
                // Has to be in place before Setup is called, because the set-up is what requests
                // the picture.
                ExternalAsset.Instance.SetLoadAssetHandler(new FailedLoad(picture));
                var root = TutorialObject.Template.Create().RootObject;
                setup = picture == TutorialNavigation.FaceAtlasAssetLoadPath
                    ? TutorialNavigation.Template.Create(root).Setup()
                    : TutorialGuildStaff.Template.Create(root).Setup();
            });
            // A faulted task counts as completed, so this wait ends on failure without throwing,
            // and the fault is examined below.
            game.Host.StepUntil(() => setup.IsCompleted);
        });
        // The handler sits on a shared instance, so it is taken off before the asserts can end the
        // test.
        ExternalAsset.Instance.SetLoadAssetHandler(null);

        Assert.True(setup.IsFaulted);
        // A task wraps its failure in an AggregateException; the IOException from FailedLoad,
        // whose message starts with the path, is the inner one.
        Assert.Contains(picture, setup.Exception!.InnerException!.Message);
    }

    /// <summary>Every place where a scene's guide talks.</summary>
    public static TheoryData<string> Places => [.. AllPlaces.Keys];

    /// <summary>
    /// The theory hands over only the key and the test looks the place up here, so an entry added
    /// to this table becomes a test case without further changes.
    /// </summary>
    private static Dictionary<string, TalkPlace> AllPlaces => new()
    {
        ["gacha"] = GachaTutorialController.Place,
        ["gacha result"] = GachaTutorialController.ResultPlace,
        ["citadel"] = CitadelTutorialController.Place,
        ["shop"] = ShopTutorialController.Place,
        ["craft"] = CraftTutorialController.Place,
        ["equipment"] = EquipmentTutorialController.Place,
        ["quest"] = QuestTutorialController.Place,
        ["quest detail"] = QuestTutorialController.DetailPlace,
        ["party"] = QuestTutorialController.PartyPlace,
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_long_talk_stays_on_the_screen_at_each_place_of_the_navigation(string name)
    {
        var place = AllPlaces[name];
        // The side follows the sign of the place's X: 0 or more talks with TalkLeft, a negative X
        // with TalkRight.
        var onTheLeft = place.Position.X >= 0;
        using var game = TestGame.Start(Players.AfterTutorial, new TestGameOptions { Language = Language.Spanish });
        var navigation = ReadyNavigation(game, place);
        // Read after the game has started in Spanish, so the texts are compared in that language.
        // Length is counted in characters, not in drawn width.
        var longest = Enum.GetValues<TextData.Tutorial>().Select(key => TextData.Get(key)).MaxBy(text => text.Length)!;

        game.Do(() => (onTheLeft ? navigation.TalkLeft : (Talk)navigation.TalkRight)([longest], default).Forget());
        game.Host.StepSeconds(0.3);

        // Single also proves that the text is shown at all, and by one label only.
        var label = game.Host.ShownLabels().Single(shown => shown.Text == longest);
        Assert.All(new Entity[] { label, navigation }, part => Assert.True(OnScreen(game, part), part.Owner.Name));
    }

    [Fact]
    public void The_overlay_darkens_while_anything_is_focused_and_a_focus_gone_and_back_in_a_frame_changes_nothing()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var focus = FocusManager.Instance;
        CanvasGroup dimmer = null!;
        game.Do(() =>
        {
            var overlay = TutorialObject.Template.Create();
            dimmer = game.FindAll<CanvasGroup>(overlay).Single();
            overlay.Initialize();
        });
        (bool Shown, float Alpha) Dimmer() => (dimmer.Owner.ActiveSelf, dimmer.Alpha);
        // One frame without any focus settles the overlay in its hidden state before the fades are
        // timed.
        game.Host.Step();
        Assert.Equal((false, 0f), Dimmer());

        game.Do(() => focus.AddFocus("lifted"));
        // The fade must still be running after 0.1 seconds and be over after 0.3, so a change of
        // its duration has to stay between those two.
        game.Host.StepSeconds(0.1);
        Assert.True(Dimmer() is (true, > 0 and < 1), $"{Dimmer()} halfway through the fade");
        game.Host.StepSeconds(0.2);
        Assert.Equal((true, 1f), Dimmer());

        // Both calls happen with no frame between them. Had the removal started a fade-out, the
        // alpha would be below 1 a tenth of a second later.
        game.Do(() =>
        {
            focus.RemoveFocus("lifted");
            focus.AddFocus("lifted");
        });
        game.Host.StepSeconds(0.1);
        Assert.Equal((true, 1f), Dimmer());

        game.Do(() => focus.RemoveFocus("lifted"));
        // A single frame is enough here: the overlay is expected to go at once when the last focus
        // leaves.
        game.Host.Step();
        Assert.False(Dimmer().Shown);
    }

    [Fact]
    public void A_scene_visited_after_the_tutorial_has_no_overlay_and_takes_every_tap()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CitadelSceneArgument());

        Assert.Empty(game.FindAll<TutorialObject>());
        // The tab belongs to the citadel's own view, so the tap must leave the game in the same
        // scene.
        game.Click(game.Find<CitadelView>().FacilityTab);
        Assert.Equal(Scenes.Citadel, game.Scene);
    }

    /// <summary>The guide's talk view on an overlay of its own, set up, standing where the place puts it.</summary>
    private static TutorialNavigation ReadyNavigation(TestGame game, TalkPlace? place = null)
    {
        TutorialNavigation navigation = null!;
        game.Do(() =>
        {
            navigation = TutorialNavigation.Template.Create(TutorialObject.Template.Create().RootObject);
            // Without a place the view stays where its template puts it. With one, it is moved
            // before the set-up starts.
            if (place is { } standing)
            {
                navigation.Stand(standing);
            }
        });
        // Awaited through the host and outside game.Do, so that frames can pass while the set-up
        // loads what it needs.
        game.Host.Await(navigation.Setup());
        return navigation;
    }

    private sealed class FailedLoad(string resourcePath) : ILoadAssetHandler
    {
        /// <summary>
        /// Only the exact path fails; every other request completes at once, so the set-up can fail
        /// for no other picture.
        /// </summary>
        public Task OnLoadRequest(AssetInfo assetInfo, CancellationToken cancelToken) =>
            assetInfo.ResourcePath == resourcePath
                ? Task.FromException(new IOException($"{resourcePath} is gone."))
                : Task.CompletedTask;

        public Task OnLoadFinish(AssetInfo assetInfo, CancellationToken cancelToken) => Task.CompletedTask;
    }

    private static bool OnScreen(TestGame game, Entity part)
    {
        var inside = false;
        game.Do(() =>
        {
            var bounds = part.Transform.ScreenBounds();
            // The edges count as inside: a part that ends exactly at the screen's width or height
            // passes.
            inside = bounds.X >= 0 && bounds.Y >= 0 && bounds.XMax <= Screen.Width && bounds.YMax <= Screen.Height;
        });
        return inside;
    }
}
