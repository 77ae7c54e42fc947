/*
 * Runs scene changes in the real game, from a player who is past the tutorial, to see that a
 * cancelled change or a single load leaves the game usable. One test needs no game and looks only
 * at the home argument's preload list.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Home;

namespace Game.Tests.Scene;

public sealed class GameSceneChangeTests
{
    [Fact]
    public void A_change_cancelled_at_any_frame_is_followed_by_one_that_ends_on_a_clickable_scene()
    {
        using var game = TestGame.Start(Players.AfterTutorial);

        // All six rounds share one game, so anything a cancelled change leaves behind can still
        // upset a later round. Zero frames cancels before the change has had a single step.
        foreach (var frames in new[] { 0, 1, 4, 10, 20, 40 })
        {
            game.Host.Enter();
            SceneManager.Instance.Transition(new CitadelSceneArgument());
            game.Host.Step(frames);
            SceneManager.Instance.TransitionCancel();
            game.GoTo(new HomeSceneArgument());
            Assert.Equal(Scenes.Home, game.Scene);

            // The click shows that the scene takes input again, which its being the current scene
            // would not prove.
            game.Click(TextData.Common.FooterCitadel);
            Assert.Equal(Scenes.Citadel, game.Scene);
            game.GoTo(new HomeSceneArgument());
        }
    }

    [Fact]
    public void Each_call_for_the_scenes_to_preload_gives_a_new_empty_array()
    {
        var argument = new HomeSceneArgument();

        Assert.Empty(argument.PreLoadScenes);
        Assert.NotSame(argument.PreLoadScenes, argument.PreLoadScenes);
    }

    [Fact]
    public void A_single_load_leaves_one_event_system_and_one_set_of_cameras()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var cameras = Cameras();

        game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        game.PassTitle();

        Assert.Single(game.FindAll<EventSystem>());
        Assert.Equal(cameras, Cameras());
        Assert.Equal(cameras.Distinct(), cameras);

        // Names each camera by its culling mask in hexadecimal, sorted, so that cameras can be
        // compared before and after a load that may replace the objects.
        string[] Cameras() => [.. game.FindAll<Camera>().Select(camera => $"{camera.CullingMask:X}").Order()];
    }
}
