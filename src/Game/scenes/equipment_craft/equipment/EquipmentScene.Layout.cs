using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<EquipmentScene>(Scenes.Equipment, scene =>
    {
        var footer = FooterView.Template.Create();
        scene.Containing(
            Skin.MainScene(
                scenery: Skin.Backdrop().With(scene.backgroundLoader = new ImageSpriteLoader()),
                content: scene.equipmentView = EquipmentView.Template.Create(),
                header: HeaderView.Template.Create(),
                footer: footer),
            scene.tutorialController = new EquipmentTutorialController().Attach(scene.equipmentView.Detail, footer));
    });
}
