using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<CraftScene>(Scenes.Craft, scene =>
        scene.Containing(Skin.MainScene(
            scenery: Skin.Backdrop().With(scene.backgroundLoader = new ImageSpriteLoader()),
            content: scene.craftView = CraftView.Template.Create(),
            header: HeaderView.Template.Create(),
            footer: FooterView.Template.Create())));
}
