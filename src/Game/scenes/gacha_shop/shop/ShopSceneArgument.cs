using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Shop;

public sealed class ShopSceneArgument : SceneArgument
{
    public ShopSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public ShopConstants.ShopTab Tab { get; set; } = ShopConstants.ShopTab.Normal;

    public override Scenes? Identifier => Scenes.Shop;

    public override Scenes[] PreLoadScenes => [];

    // The shelves, their icons and the purchase's subscriptions are kept for the next visit.
    public override bool Cache => true;
}
