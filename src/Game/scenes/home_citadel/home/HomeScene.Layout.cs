/*
 * Builds the scene's contents; the view comes first, because the tutorial controller is attached
 * to its footer and stage objects.
 */
using Constants;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Home;

public sealed partial class HomeScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<HomeScene>(Scenes.Home, scene =>
        scene.Containing(
            scene.homeView = HomeView.Template.Create(),
            scene.tutorialController = new HomeTutorialController()
                .Attach(scene.homeView.Footer, scene.homeView.StageObjects)));
}
