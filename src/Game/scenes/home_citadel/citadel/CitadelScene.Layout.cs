using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class CitadelScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<CitadelScene>(Scenes.Citadel, scene =>
        scene.Containing(Skin.MainScene(
            scenery: scene.backgroundLoader = ImageSpriteLoader.Template.Create(),
            content: scene.citadelView = CitadelView.Template.Create(),
            header: HeaderView.Template.Create(),
            footer: FooterView.Template.Create())));
}
