using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Gacha;

public sealed class GachaSceneArgument : SceneArgument
{
    public GachaSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId();

    public override Scenes? Identifier => Scenes.Gacha;
}
