using Extensions;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Where the player looks after the guild: its members, its facilities and its staff.</summary>
public sealed partial class CitadelScene : SceneBase<CitadelSceneArgument, CitadelViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_village.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private CitadelView citadelView = null!;
    private CitadelTutorialController tutorialController = null!;

    public override Task Initialize() => citadelView.Initialize();

    public override Task Prepare() =>
        Task.WhenAll(
            citadelView.Prepare(),
            tutorialController.Prepare(),
            backgroundLoader.Load(BackgroundSpriteLoadPath));

    public override void Enter() => tutorialController.Execute().Forget(this);

    public override Task OnTransition()
    {
        citadelView.OnTransition();
        return Task.CompletedTask;
    }
}
