using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Shop;

public sealed partial class ShopScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<ShopScene>(Scenes.Shop, scene =>
        scene.Containing(Skin.MainScene(
            scenery: scene.backgroundLoader = ImageSpriteLoader.Template.Create(),
            content: scene.shopView = ShopView.Template.Create(),
            header: HeaderView.Template.Create(),
            footer: FooterView.Template.Create())));
}
