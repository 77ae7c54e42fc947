using static Game.Tests.Scene.StageManager;

namespace Game.Tests.Scene;

public sealed class BootSceneTests
{
    private static StageManager Manager => StageManager.Instance;

    [Fact]
    public void The_first_scene_is_awaited_while_none_is_loaded()
    {
        using var host = Open();
        var unload = SceneLoader.UnloadAsync(SceneLoader.LoadedScenes[0]);
        host.StepUntil(() => unload.IsDone);

        var registration = Manager.RegisterBootScene();
        host.Step(3);
        Assert.False(registration.IsCompleted);

        SceneLoader.LoadAsync("A.scene", LoadSceneMode.Additive);
        host.Await(registration);

        Assert.True(Manager.Current?.Instance is Script { Owner.Name: "A" });
        Assert.Equal(["A.Initialize", "A.Prepare(shown)", "A.Enter"], Manager.Calls);
    }
}
