using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Where the player looks after the guild: its members, its facilities and its staff.</summary>
public sealed partial class CitadelScene : SceneBase<CitadelSceneArgument, CitadelViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_village.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private CitadelView citadelView = null!;

    public override Task Initialize() => citadelView.Initialize();

    public override Task Prepare() =>
        Task.WhenAll(citadelView.Prepare(), backgroundLoader.Load(BackgroundSpriteLoadPath));

    public override Task OnTransition()
    {
        citadelView.OnTransition();
        return Task.CompletedTask;
    }
}
