/*
 * Turns the game's own table of scene paths into scenes that hold almost nothing, so that models
 * can run and scenes can change without any screens. TestRules hands it to the device as the game
 * and passes a To argument to the scene manager for each transition.
 */
using Constants;
using Extensions;
using Modules.ApplicationEvent;
using Orbelin.Client;
using Orbelin.Client.Scene.Title;
using SceneDefinition = Engine.SceneDefinition;

namespace Game.Testing;

/// <summary>The game's scenes with nothing in them. The title rebuilds the singletons when it is asked to.</summary>
public sealed class BareScenes : IGame
{
    private static IReadOnlyDictionary<Scenes, string> Paths => Constants.SceneDefinition.ScenePaths;

    /// <summary>
    /// The components are made inside the lambda, so a scene gets new ones whenever it is invoked.
    /// Boot also carries the application event handler.
    /// </summary>
    public IEnumerable<SceneDefinition> Scenes =>
        Paths.Select(scene => new SceneDefinition(scene.Value, () => scene.Key switch
        {
            Constants.Scenes.Boot => [new Empty().Named("Boot"), new ApplicationEventHandler()],
            Constants.Scenes.Title => [new Title()],
            _ => [new Empty()],
        }));

    public string FirstScenePath => Paths[Constants.Scenes.Boot];

    public void OnCodeLoaded()
    {
    }

    public void OnFirstSceneLoaded()
    {
    }

    public sealed class To(Scenes scene) : SceneArgument
    {
        public To()
            : this(Constants.Scenes.Boot)
        {
        }

        public override Scenes? Identifier => scene;

        /// <summary>
        /// True for every scene but Boot.
        /// </summary>
        public override bool Cache => scene != Constants.Scenes.Boot;
    }

    private sealed class Empty : SceneBase<To>;

    private sealed class Title : SceneBase<TitleSceneArgument>
    {
        /// <summary>
        /// Without an argument that asks for a refresh, entering the title leaves the singletons as
        /// they are.
        /// </summary>
        public override Task Prepare()
        {
            if (Argument is { refresh: true })
            {
                SingletonManager.Refresh();
                SaveDataManager.Flash();
            }

            return Task.CompletedTask;
        }
    }
}
