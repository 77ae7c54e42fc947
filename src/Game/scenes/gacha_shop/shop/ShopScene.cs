using Constants;
using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Shop;

/// <summary>Where the player buys goods and blueprint boxes.</summary>
public sealed partial class ShopScene : SceneBase<ShopSceneArgument, ShopViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_shop.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private ShopView shopView = null!;

    public ShopView ShopView => shopView;

    public override Task Initialize() => shopView.Initialize();

    public override Task Prepare()
    {
        viewModel.TabInitialize(Argument?.Tab ?? ShopConstants.ShopTab.Normal);
        return Task.WhenAll(shopView.Prepare(), backgroundLoader.Load(BackgroundSpriteLoadPath));
    }

    public override Task OnTransition()
    {
        shopView.OnTransition();
        return Task.CompletedTask;
    }
}
