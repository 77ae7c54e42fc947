using Extensions;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>Where the player looks after the equipment that they own.</summary>
public sealed partial class EquipmentScene : SceneBase<EquipmentSceneArgument, EquipmentViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_equipment.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private EquipmentView equipmentView = null!;
    private EquipmentTutorialController tutorialController = null!;

    public override Task Initialize() => equipmentView.Initialize();

    public override Task Prepare() =>
        Task.WhenAll(
            equipmentView.Prepare(),
            tutorialController.Prepare(),
            backgroundLoader.Load(BackgroundSpriteLoadPath));

    public override void Enter() => tutorialController.Execute().Forget(this);

    public override Task OnTransition()
    {
        equipmentView.OnTransition().Forget(this);
        return Task.CompletedTask;
    }
}
