using Constants;
using Extensions;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Shop;

/// <summary>Where the player buys goods and blueprint boxes.</summary>
public sealed partial class ShopScene : SceneBase<ShopSceneArgument, ShopViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_shop.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private ShopView shopView = null!;
    private ShopTutorialController tutorialController = null!;

    public ShopView ShopView => shopView;

    public override Task Initialize() => shopView.Initialize();

    public override Task Prepare()
    {
        viewModel.TabInitialize(Argument?.Tab ?? ShopConstants.ShopTab.Normal);
        return Task.WhenAll(
            shopView.Prepare(),
            tutorialController.Prepare(),
            backgroundLoader.Load(BackgroundSpriteLoadPath));
    }

    public override void Enter() => tutorialController.Execute().Forget(this);

    public override Task OnTransition()
    {
        shopView.OnTransition();
        return Task.CompletedTask;
    }
}
