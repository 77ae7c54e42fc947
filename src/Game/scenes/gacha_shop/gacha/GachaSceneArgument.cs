using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Gacha;

public sealed class GachaSceneArgument : SceneArgument
{
    public GachaSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public override Scenes? Identifier => Scenes.Gacha;

    public override Scenes[] PreLoadScenes => [];

    // The pages, their pictures and the draw's subscriptions are kept for the next visit.
    public override bool Cache => true;
}
