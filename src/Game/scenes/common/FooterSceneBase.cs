using Constants;
using Extensions;
using Modules.View;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene;

/// <summary>
/// A scene that the footer leads to: its picture behind one main view, the header and the footer, and the part of the
/// tutorial that the scene owns.
/// </summary>
public abstract class FooterSceneBase<TArgument, TViewModel, TTutorial> : SceneBase<TArgument, TViewModel>
    where TArgument : SceneArgument
    where TViewModel : ViewModel, new()
    where TTutorial : Component, ISceneTutorial
{
    private ImageSpriteLoader backgroundLoader = null!;
    private TTutorial tutorialController = null!;

    /// <summary>The scene's picture, "Contents/Background/…".</summary>
    protected abstract string BackgroundSpriteLoadPath { get; }

    public override void Enter() => tutorialController.Execute().Forget(this);

    protected Task LoadBackground() => backgroundLoader.Load(BackgroundSpriteLoadPath);

    protected Task PrepareTutorial() => tutorialController.Prepare();

    /// <summary>
    /// The scene's one root. The content is made first, and the tutorial's controller after it, with the footer whose
    /// buttons it points at.
    /// </summary>
    protected static Engine.SceneDefinition Define<TScene>(
        Scenes identifier,
        Func<TScene, Entity> content,
        Func<TScene, FooterView, TTutorial> tutorial)
        where TScene : FooterSceneBase<TArgument, TViewModel, TTutorial>, new() =>
        SceneRoots.Of<TScene>(identifier, scene =>
        {
            var footer = FooterView.Template.Create();
            var frame = Skin.MainScene(
                scenery: scene.backgroundLoader = ImageSpriteLoader.Template.Create(),
                content: content(scene),
                header: HeaderView.Template.Create(),
                footer: footer);
            var controller = tutorial(scene, footer);
            scene.tutorialController = controller;
            scene.Containing(frame, controller);
        });
}
