using Extensions;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Craft;

/// <summary>Where the player makes equipment from blueprints.</summary>
public sealed partial class CraftScene : FooterSceneBase<CraftSceneArgument, CraftViewModel, CraftTutorialController>
{
    protected override string BackgroundSpriteLoadPath => "Contents/Background/bg_craft.png";

    private CraftView craftView = null!;

    public override Task Initialize() => craftView.Initialize();

    public override async Task Prepare()
    {
        await DropInfoManager.Instance.Build();
        await craftView.Prepare();
        await Task.WhenAll(LoadBackground(), PrepareTutorial());
    }

    public override Task OnTransition()
    {
        craftView.OnTransition();
        return Task.CompletedTask;
    }
}
