using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<EquipmentScene>(Scenes.Equipment, scene =>
        scene.Containing(Skin.MainScene(
            scenery: Skin.Backdrop().With(scene.backgroundLoader = new ImageSpriteLoader()),
            content: scene.equipmentView = EquipmentView.Template.Create(),
            header: HeaderView.Template.Create(),
            footer: FooterView.Template.Create())));
}
