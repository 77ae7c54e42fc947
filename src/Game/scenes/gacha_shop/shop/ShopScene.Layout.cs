/*
 * Defines the shop scene: the content step stores the new view in shopView, which the tutorial
 * step then reads.
 */
using Constants;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Shop;

public sealed partial class ShopScene
{
    public static readonly Engine.SceneDefinition Definition = Define<ShopScene>(
        Scenes.Shop,
        content: scene => scene.shopView = ShopView.Template.Create(),
        tutorial: (scene, footer) => new ShopTutorialController().Attach(scene.shopView, footer));
}
