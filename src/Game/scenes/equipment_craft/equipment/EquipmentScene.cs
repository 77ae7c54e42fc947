/*
 * Passes the scene's lifecycle on to EquipmentView: Initialize wires it, Prepare loads it together
 * with the background and the tutorial, and OnTransition starts its entrance.
 */
using Extensions;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>Where the player looks after the equipment that they own.</summary>
public sealed partial class EquipmentScene
    : FooterSceneBase<EquipmentSceneArgument, EquipmentViewModel, EquipmentTutorialController>
{
    protected override string BackgroundSpriteLoadPath => "Contents/Background/bg_equipment.png";

    private EquipmentView equipmentView = null!;

    public override Task Initialize() => equipmentView.Initialize();

    public override Task Prepare() =>
        Task.WhenAll(
            equipmentView.Prepare(),
            LoadBackground(),
            PrepareTutorial());

    public override Task OnTransition()
    {
        // Started without being awaited, so the transition does not wait for the list's entrance
        // to finish.
        equipmentView.OnTransition().Forget(this);
        return Task.CompletedTask;
    }
}
