/*
 * Builds the scene's tree and stores each view in the field through which QuestScene drives it.
 * The tutorial controller is attached to the quest view, so it has to come after the argument that
 * assigns questView.
 */
using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class QuestScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<QuestScene>(Scenes.Quest, scene =>
        scene.Containing(
            Skin.MainScene(
                scenery: scene.backgroundLoader = ImageSpriteLoader.Template.Create(),
                content: scene.questView = QuestView.Template.Create(),
                header: scene.headerView = HeaderView.Template.Create(),
                footer: scene.footerView = FooterView.Template.Create()),
            scene.tutorialController = new QuestTutorialController().Attach(scene.questView)));
}
