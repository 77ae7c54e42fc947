using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftSceneArgument : SceneArgument
{
    public CraftSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public override Scenes? Identifier => Scenes.Craft;
}
