/*
 * Builds each scene's path from its enum name: Home gives "Assets/Scenes/Home.scene".
 */
namespace Constants;

public static class SceneDefinition
{
    public static readonly IReadOnlyDictionary<Scenes, string> ScenePaths =
        Enum.GetValues<Scenes>().ToDictionary(scene => scene, scene => $"Assets/Scenes/{scene}.scene");
}
