using Constants;

namespace Orbelin.Client;

public static class SceneRoots
{
    /// <summary>A scene of the game: its scene object, and the further roots that the builder gives.</summary>
    public static Engine.SceneDefinition Of<TScene>(Scenes identifier, Func<TScene, IEnumerable<Entity>> build)
        where TScene : Modules.Scene.SceneBase<Scenes>, new() =>
        new(Constants.SceneDefinition.ScenePaths[identifier], () =>
        {
            var scene = new TScene().Named(typeof(TScene).Name);
            return [scene, .. build(scene)];
        });
}
