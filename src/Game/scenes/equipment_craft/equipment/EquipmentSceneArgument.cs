using Constants;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipmentSceneArgument : SceneArgument
{
    public EquipmentSceneArgument() => bgmId = BgmManager.Instance.GetPlayRequestBgmId(force: false);

    public override Scenes? Identifier => Scenes.Equipment;
}
