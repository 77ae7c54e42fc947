/*
 * Runs the client's own start-up hooks over bare scenes and checks which scene becomes current and
 * that input is not left blocked. StartingIn names the first scene and passes the host's two hooks
 * on to ApplicationInitializer.
 */
using Constants;
using Extensions;
using Modules.InputControl;
using Orbelin.Client;
using Orbelin.Client.Core;
using SceneDefinition = Engine.SceneDefinition;

namespace Game.Tests.App;

public sealed class StartUpHookTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(Scenes.Boot)]
    [InlineData(Scenes.Home)]
    public void Only_a_first_scene_of_the_game_is_entered_and_input_is_free_once_the_hooks_are_done(Scenes? first)
    {
        using var host = new TestHost(new() { Game = () => new StartingIn(first) });

        host.Step(10);

        // With null the promotion scene is loaded first, which has no identifier among Scenes, so
        // the expected pair is (null, false).
        Assert.Equal(
            (first, false),
            (SceneManager.Instance.Current?.Identifier, BlockInputManager.Instance.IsBlocking));
    }

    /// <summary>The game's empty scenes and one outside them, with the game's own hooks.</summary>
    private sealed class StartingIn(Scenes? first) : IGame
    {
        private const string PublishScenePath = "Publish/Promotion.scene";

        private readonly BareScenes scenes = new();

        public IEnumerable<SceneDefinition> Scenes =>
            [.. scenes.Scenes, new SceneDefinition(PublishScenePath, () => [new EngineObject("Promotion")])];

        public string FirstScenePath =>
            first is { } scene ? Constants.SceneDefinition.ScenePaths[scene] : PublishScenePath;

        public void OnCodeLoaded() => ApplicationInitializer.OnAfterAssembliesLoaded();

        /// <summary>
        /// The task is not awaited here, so its work has to be over within the ten steps of the
        /// test.
        /// </summary>
        public void OnFirstSceneLoaded() => ApplicationInitializer.OnAfterSceneLoad().Forget();
    }
}
