using Constants;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftScene
{
    public static readonly Engine.SceneDefinition Definition = Define<CraftScene>(
        Scenes.Craft,
        content: scene => scene.craftView = CraftView.Template.Create(),
        tutorial: (scene, footer) => new CraftTutorialController().Attach(footer));
}
