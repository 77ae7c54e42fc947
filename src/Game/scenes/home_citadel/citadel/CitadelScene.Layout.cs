using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class CitadelScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<CitadelScene>(Scenes.Citadel, scene =>
    {
        var footer = FooterView.Template.Create();
        scene.Containing(
            Skin.MainScene(
                scenery: scene.backgroundLoader = ImageSpriteLoader.Template.Create(),
                content: scene.citadelView = CitadelView.Template.Create(),
                header: HeaderView.Template.Create(),
                footer: footer),
            scene.tutorialController = new CitadelTutorialController().Attach(scene.citadelView, footer));
    });
}
