/*
 * Defines the equipment scene, with EquipmentView as its content and a tutorial attached to that
 * view's detail panel and the footer.
 */
using Constants;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentScene
{
    public static readonly Engine.SceneDefinition Definition = Define<EquipmentScene>(
        Scenes.Equipment,
        content: scene => scene.equipmentView = EquipmentView.Template.Create(),
        tutorial: (scene, footer) => new EquipmentTutorialController().Attach(scene.equipmentView.Detail, footer));
}
