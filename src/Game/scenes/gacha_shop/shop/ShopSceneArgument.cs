using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Shop;

public sealed class ShopSceneArgument : SceneArgument
{
    public ShopSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public ShopConstants.ShopTab Tab { get; set; } = ShopConstants.ShopTab.Normal;

    public override Scenes? Identifier => Scenes.Shop;
}
