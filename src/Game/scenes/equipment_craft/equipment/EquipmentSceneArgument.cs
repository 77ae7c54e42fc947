using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipmentSceneArgument : SceneArgument
{
    public EquipmentSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public override Scenes? Identifier => Scenes.Equipment;

    public override Scenes[] PreLoadScenes => [];

    // The list, the detail panel and their subscriptions are kept for the next visit.
    public override bool Cache => true;
}
