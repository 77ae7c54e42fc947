/*
 * Defines the gacha scene's root; the view is created first because the tutorial controller is
 * attached to it.
 */
using Constants;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<GachaScene>(Scenes.Gacha, scene =>
        scene.Containing(
            scene.gachaView = GachaView.Template.Create(),
            scene.tutorialController = new GachaTutorialController().Attach(scene.gachaView)));
}
