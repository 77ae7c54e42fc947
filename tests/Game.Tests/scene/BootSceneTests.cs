/*
 * Checks how the stage manager takes on its first scene, and what works before it has one. Each
 * test opens its own host without registering the boot scene, then calls RegisterBootScene itself
 * or leaves it out on purpose. The results are read from the manager's Calls, its argument history
 * and Current.
 */
using static Game.Tests.Scene.StageManager;

namespace Game.Tests.Scene;

public sealed class BootSceneTests
{
    private static StageManager Manager => StageManager.Instance;

    [Fact]
    public void The_first_scene_is_awaited_while_none_is_loaded()
    {
        using var host = Open();
        // Takes away the only scene there is to register, so that the registration has to wait for
        // one to be loaded.
        var unload = SceneLoader.UnloadAsync(SceneLoader.LoadedScenes[0]);
        host.StepUntil(() => unload.IsDone);

        var registration = Manager.RegisterBootScene();
        host.Step(3);
        Assert.False(registration.IsCompleted);

        // Loaded through the engine and not through the manager: the waiting registration must
        // find the scene by itself and set it up.
        SceneLoader.LoadAsync("A.scene", LoadSceneMode.Additive);
        host.Await(registration);

        Assert.True(Manager.Current?.Instance is Script { Owner.Name: "A" });
        Assert.Equal(["A.Initialize", "A.Prepare(shown)", "A.Enter"], Manager.Calls);
    }

    [Fact]
    public void A_change_before_the_first_scene_is_registered_covers_the_screen_and_ends_with_an_error()
    {
        using var host = Open();

        var error = Assert.Single(host.ExpectErrors(() =>
        {
            Manager.Transition(new To(Stage.A));
            host.StepUntil(() => !Manager.IsTransition);
        }));

        Assert.Contains("first scene", error.Message);
        // The change has ended, yet the cover stays up and the target is still named, since no
        // scene was reached that could be revealed.
        Assert.Equal((true, Stage.A), (Manager.IsCovered, Manager.TransitionTarget));
        Assert.DoesNotContain(Manager.Calls, call => call.StartsWith("A.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_scene_whose_argument_is_no_scene_argument_holds_it_empty_and_goes_no_further()
    {
        using var host = Open();
        Manager.ArgumentType = typeof(object);
        Manager.ClearTransitionHistory();
        Assert.Empty(Manager.GetArgumentHistory());

        var registration = Manager.RegisterBootScene();
        host.StepUntil(() => registration.IsCompleted);

        Assert.True(registration.IsFaulted);
        Assert.Null(Assert.Single(Manager.GetArgumentHistory()));
        Assert.Null(((Script)Manager.Current!.Instance!).GetArgument());
        Assert.Empty(Manager.Calls);

        // Clearing keeps the last entry even when that entry is null, so the history still has a
        // length of one.
        Manager.ClearTransitionHistory();
        Assert.Null(Assert.Single(Manager.GetArgumentHistory()));
    }

    [Fact]
    public void Clearing_a_history_that_is_still_empty_leaves_the_first_scene_with_nothing_to_go_back_to()
    {
        using var host = Open();
        Manager.ClearTransitionHistory();
        host.Await(Manager.RegisterBootScene());
        var first = Manager.Current;

        // The history holds only the first scene's own argument, so there is no earlier one to go
        // to and no change may begin.
        Manager.TransitionBack();
        host.Step(3);

        Assert.Equal((1, false), (Manager.GetArgumentHistory().Length, Manager.IsTransition));
        Assert.Same(first, Manager.Current);
    }

    [Fact]
    public void A_scene_appended_before_the_first_is_registered_loads_with_no_scene_to_tell()
    {
        using var host = Open();

        var appended = host.Await(Manager.Append(Stage.A, activeOnLoad: false).LastAsync());

        Assert.True(appended?.Instance is Script { Owner.Name: "A" });
        // Only the set-up has run: an appended scene is neither prepared nor entered by Append,
        // and it does not become the current one.
        Assert.Equal(["A.Initialize"], Manager.Calls);
        Assert.Null(Manager.Current);
    }
}
