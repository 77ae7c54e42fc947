using Modules.ExternalAssets;

namespace Game.Tests.Content;

public sealed class SceneBundleTests : AssetTest
{
    [Fact]
    public void The_scenes_of_a_bundle_load_in_turn_each_after_the_listeners_work_on_the_last()
    {
        string[] paths = ["Scenes/Cellar.scene", "Scenes/Attic.scene"];
        var info = new AssetInfo("house", null, null);
        info.SetAssetBundleInfo(new AssetBundleInfo("house"));
        Add(info, new BundleWriter("house").AddScene(paths[0]).AddScene(paths[1]));
        Array.ForEach(paths, path => SceneLoader.Register(new(path, () => [new EngineObject()])));
        UpdateManifest();
        var handlers = new List<ExternalAssetSceneUtility.SceneLoadAsyncHandler>();
        // Do runs before the subscriber, so a handler is in the list by the time Begin is called
        // on it.
        ExternalAssetSceneUtility.OnLoadSceneAsObservable().Do(handlers.Add).Subscribe(handler => handler.Begin());

        var load = ExternalAssetSceneUtility.LoadScene("house", LoadSceneMode.Additive);
        Host.StepSeconds(1);
        // After a second the second scene is still absent, because the first handler has begun and
        // not ended. End is what lets the load go on.
        Assert.Equal((SceneLoader.Find(paths[0]), null), (Assert.Single(handlers).Scene, SceneLoader.Find(paths[1])));
        handlers[0].End();
        Host.StepUntil(() => handlers.Count == 2);
        handlers[1].End();

        Assert.Equal(paths, Host.Await(load));
        Assert.Equal(LoadSceneMode.Additive, handlers[1].Mode);
        Assert.Empty(LoadedBundles);
        Host.Await(ExternalAssetSceneUtility.UnLoadScene(paths));
        Assert.All(paths, path => Assert.Null(SceneLoader.Find(path)));
    }

    [Fact]
    public void A_bundle_without_scenes_loads_none_and_a_missing_one_fails()
    {
        AddBundle("a");
        UpdateManifest();

        Assert.Empty(Host.Await(ExternalAssetSceneUtility.LoadScene("a", LoadSceneMode.Single)));
        Assert.Empty(LoadedBundles);
        Assert.Throws<FileNotFoundException>(
            () => Host.Await(ExternalAssetSceneUtility.LoadScene("stranger", LoadSceneMode.Single)));
    }

    [Fact]
    public void Materials_are_bound_to_the_games_shaders_of_the_same_name()
    {
        var (own, unknown) = (new Shader("Glow"), new Shader("Unknown"));
        Shader.Register(own);
        // The first material has a different Shader object that shares the name "Glow" with the
        // registered one. "Unknown" is not registered, so the second material must keep its own.
        // The first particle system is inactive and must be rebound too.
        Material[] materials = [new(new Shader("Glow")), new(unknown)];
        new ShaderReApply().Containing(
            new ParticleSystem { Renderer = { Material = materials[0] } }.Inactive(),
            new ParticleSystem { Renderer = { Material = materials[1] } });

        Host.Step();

        Assert.Equal([own, unknown], materials.Select(material => material.Shader));
    }
}
