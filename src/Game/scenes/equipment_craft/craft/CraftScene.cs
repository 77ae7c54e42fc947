using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Craft;

/// <summary>Where the player makes equipment from blueprints.</summary>
public sealed partial class CraftScene : SceneBase<CraftSceneArgument, CraftViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_craft.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private CraftView craftView = null!;

    public override Task Initialize() => craftView.Initialize();

    public override async Task Prepare()
    {
        await DropInfoManager.Instance.Build();
        await craftView.Prepare();
        await backgroundLoader.Load(BackgroundSpriteLoadPath);
    }

    public override Task OnTransition()
    {
        craftView.OnTransition();
        return Task.CompletedTask;
    }
}
