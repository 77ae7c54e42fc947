/*
 * Defines the citadel scene: the content step stores the view in citadelView, which the tutorial
 * step then hands to its controller.
 */
using Constants;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class CitadelScene
{
    public static readonly Engine.SceneDefinition Definition = Define<CitadelScene>(
        Scenes.Citadel,
        content: scene => scene.citadelView = CitadelView.Template.Create(),
        tutorial: (scene, footer) => new CitadelTutorialController().Attach(scene.citadelView, footer));
}
