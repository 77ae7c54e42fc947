using Constants;

namespace Orbelin.Client;

public static class SceneRoots
{
    /// <summary>A scene of the game: one root, which carries the scene object and which the builder fills.</summary>
    public static Engine.SceneDefinition Of<TScene>(Scenes identifier, Action<TScene> build)
        where TScene : Modules.Scene.SceneBase<Scenes>, new() =>
        new(Constants.SceneDefinition.ScenePaths[identifier], () =>
            [new TScene().Named(typeof(TScene).Name).Configured(build)]);
}
