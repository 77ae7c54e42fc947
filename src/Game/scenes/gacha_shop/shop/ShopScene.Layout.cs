using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Shop;

public sealed partial class ShopScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<ShopScene>(Scenes.Shop, scene =>
    {
        var footer = FooterView.Template.Create();
        scene.Containing(
            Skin.MainScene(
                scenery: scene.backgroundLoader = ImageSpriteLoader.Template.Create(),
                content: scene.shopView = ShopView.Template.Create(),
                header: HeaderView.Template.Create(),
                footer: footer),
            scene.tutorialController = new ShopTutorialController().Attach(scene.shopView, footer));
    });
}
