using Extensions;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Craft;

/// <summary>Where the player makes equipment from blueprints.</summary>
public sealed partial class CraftScene : SceneBase<CraftSceneArgument, CraftViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_craft.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private CraftView craftView = null!;
    private CraftTutorialController tutorialController = null!;

    public override Task Initialize() => craftView.Initialize();

    public override async Task Prepare()
    {
        await DropInfoManager.Instance.Build();
        await Task.WhenAll(craftView.Prepare(), tutorialController.Prepare());
        await backgroundLoader.Load(BackgroundSpriteLoadPath);
    }

    public override void Enter() => tutorialController.Execute().Forget(this);

    public override Task OnTransition()
    {
        craftView.OnTransition();
        return Task.CompletedTask;
    }
}
