using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftSceneArgument : SceneArgument
{
    public CraftSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public override Scenes? Identifier => Scenes.Craft;

    // The list, the detail and their pictures are kept for the next visit.
    public override bool Cache => true;
}
