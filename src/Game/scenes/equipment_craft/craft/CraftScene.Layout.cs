using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<CraftScene>(Scenes.Craft, scene =>
    {
        var footer = FooterView.Template.Create();
        scene.Containing(
            Skin.MainScene(
                scenery: Skin.Backdrop().With(scene.backgroundLoader = new ImageSpriteLoader()),
                content: scene.craftView = CraftView.Template.Create(),
                header: HeaderView.Template.Create(),
                footer: footer),
            scene.tutorialController = new CraftTutorialController().Attach(footer));
    });
}
