/*
 * Names the citadel scene and takes its music from BgmManager's play request.
 */
using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Citadel;

public sealed class CitadelSceneArgument : SceneArgument
{
    public CitadelSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public override Scenes? Identifier => Scenes.Citadel;
}
