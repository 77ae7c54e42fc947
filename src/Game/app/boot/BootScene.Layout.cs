/*
 * Builds the scene's roots and keeps the created view in bootView for the lifecycle methods.
 */
using Constants;

namespace Orbelin.Client.Scene.Boot;

public sealed partial class BootScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<BootScene>(Scenes.Boot, scene =>
        scene.Containing(new InitializeObject(), scene.bootView = BootView.Template.Create()));
}
