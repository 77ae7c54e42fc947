using Constants;
using Extensions;
using Game.Testing;
using Orbelin.Client;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TalkViewTests
{
    [Fact]
    public void A_talk_takes_a_tap_for_each_shown_text_skips_empty_ones_and_ends_with_its_panel_shown()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        TutorialNavigation navigation = null!;
        game.Do(() =>
        {
            var overlay = TutorialObject.Template.Create();
            navigation = TutorialNavigation.Template.Create(overlay.RootObject);
        });
        game.Host.Await(navigation.Setup());

        Task talk = null!;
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

        game.Do(() => navigation.TalkLeft(["Left"], CancellationToken.None).Forget());
        game.Host.StepSeconds(0.3);
        Assert.Equal((true, false), (game.Shows("Left"), game.Shows("Third")));
    }

    [Fact]
    public void A_scene_visited_after_the_tutorial_has_no_overlay_and_takes_every_tap()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CitadelSceneArgument());

        Assert.Empty(game.FindAll<TutorialObject>());
        game.Click(game.Find<CitadelView>().FacilityTab);
        Assert.Equal(Scenes.Citadel, game.Scene);
    }
}
