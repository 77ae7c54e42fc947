/*
 * Hands the scene's lifecycle calls to ShopView: Initialize wires it, Prepare fills it, and
 * OnTransition starts the rows' entrance.
 */
using Constants;
using Extensions;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Shop;

/// <summary>Where the player buys goods and blueprint boxes.</summary>
public sealed partial class ShopScene : FooterSceneBase<ShopSceneArgument, ShopViewModel, ShopTutorialController>
{
    protected override string BackgroundSpriteLoadPath => "Contents/Background/bg_shop.png";

    private ShopView shopView = null!;

    public override Task Initialize() => shopView.Initialize();

    public override Task Prepare()
    {
        // Comes before the view's Prepare, which reads the tab to choose its shelf and its pressed
        // button.
        viewModel.TabInitialize(Argument!.Tab);
        return Task.WhenAll(
            shopView.Prepare(),
            LoadBackground(),
            PrepareTutorial());
    }

    public override Task OnTransition()
    {
        shopView.OnTransition();
        return Task.CompletedTask;
    }
}
