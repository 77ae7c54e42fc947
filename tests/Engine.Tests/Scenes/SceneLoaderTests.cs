/*
 * Follows one single-mode scene load from request to activation. Scene events and the hooks of a
 * Probe in the new scene write to the same list, which gives their order across both.
 */
using Engine.Tests.Objects;

namespace Engine.Tests.Scenes;

public sealed class SceneLoaderTests
{
    [Fact]
    public void A_single_load_holds_until_allowed_and_spares_only_what_is_kept()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        var kept = new EngineObject();
        var lost = new EngineObject();
        kept.KeepAcrossLoads();
        SceneLoader.Register(new SceneDefinition("Scenes/Hall", () => [new Probe { Calls = calls }]));
        SceneLoader.SceneLoaded += (scene, _) => calls.Add($"loaded {scene.Name}");
        SceneLoader.SceneUnloaded += scene => calls.Add($"unloaded, valid {scene.IsValid}");

        var load = SceneLoader.LoadAsync("Scenes/Hall", LoadSceneMode.Single);
        // Must be set before stepping. The load then waits at 0.9 and the old scene stays
        // untouched.
        load.AllowActivation = false;
        host.Step(5);
        Assert.Equal((0.9f, false, 0), (load.Progress, load.IsDone, calls.Count));
        load.AllowActivation = true;
        host.Step();

        // The old scene is still valid in its unload event, and new objects wake before the loaded
        // event but start after it, all in one step.
        Assert.Equal(["unloaded, valid True", "wake", "enable", "loaded Hall", "start", "update"], calls);
        Assert.Equal((true, false), (kept.IsAlive(), lost.IsAlive()));
        Assert.Equal("Hall", new EngineObject().Scene?.Name);
        Assert.Throws<ArgumentException>(() => SceneLoader.LoadAsync("Scenes/None", LoadSceneMode.Additive));
    }
}
