/*
 * Takes a dagger through upgrade, evolution and the choice of a wearer, then an artifact to the
 * crystallize window, and ends on the equipment scene with nothing owned. The pieces live in the
 * shared user model, which the walk changes directly between clicks. Select must come before
 * Upgrade and Evolve, since both click buttons that act on the piece then selected.
 */
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using static Constants.EquipmentConstants;

namespace Game.Testing.Screens;

public sealed class EquipmentTour : Tour
{
    private const uint Dagger = 701021;

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    protected override void Walk()
    {
        // Four copies leave three besides the selected one when Evolve auto-selects its material.
        Game.Do(() => Enumerable.Range(0, 4).ToList().ForEach(_ => Equipments.Add(Dagger)));
        Game.GoTo(new EquipmentSceneArgument());
        Game.Host.StepSeconds(0.6f);
        Show<EquipmentScene>();

        var dagger = Equipments.GetAllEquipments().First(piece => piece.EquipmentId == Dagger);
        Select(dagger);
        Upgrade();
        Evolve();
        Game.Click(Game.Find<EquipmentDetailView>().EquipButtonImage);
        Show<EquipCharacterSelectWindow>();
        Game.PressBack();

        Game.Click(TextData.Equipment.EquipmentTab_Artifact);
        Select(Perfect(Equipments.GetEquipments(EquipmentType.Artifact).MaxBy(piece => piece.Abilities.Count)!));
        Show<EquipmentScene>("Artifact");
        // Perfect has locked the artifact, so the lock view is clicked before Crystallize.
        Game.Click(Game.Find<EquipmentLockView>());
        Game.Click(TextData.Equipment.Crystallize);
        Show<ArtifactCrystallizeWindow>();
        Game.PressBack();

        // The scene is left before its pieces are deleted and entered again afterwards, so it
        // opens on the empty model.
        Game.GoTo(new CraftSceneArgument());
        // ToList takes a copy, so deleting does not change the sequence being walked.
        Game.Do(() => Equipments.GetAllEquipments().ToList().ForEach(piece => Equipments.Delete(piece.UniqueId)));
        Game.GoTo(new EquipmentSceneArgument());
        Show<EquipmentScene>("Empty");
    }

    /// <summary>
    /// Changes the given piece itself and returns it so that the call fits inside Select; every
    /// status listed for its equipment gets the highest grade of its master row.
    /// </summary>
    private static UserEquipmentData Perfect(UserEquipmentData piece)
    {
        foreach (var row in EquipmentStatusMaster.GetRecordsByEquipmentId(piece.EquipmentId))
        {
            piece.SetEquipmentGrade(row.Status, row.MaxGrade);
        }

        piece.AddEvolutionExp(100);
        piece.SetLock(true);
        return piece;
    }

    private void Select(UserEquipmentData piece)
    {
        var list = Game.Find<EquipmentListView>();
        // Selection goes through the view model instead of a click on a row, so the detail view is
        // invalidated by hand and the list rebuilt around the piece before callers look for
        // buttons.
        Game.Find<EquipmentDetailView>().Invalidate();
        Game.Do(() => list.ViewModel.SetSelection(piece.UniqueId));
        Game.Host.Await(list.BuildEquipmentScrollView(piece.UniqueId));
        Game.Settle();
    }

    private void Upgrade()
    {
        Game.Click(TextData.Equipment.EquipmentDetail_UpgradeButton);
        Game.Click(TextData.Common.Yes);
        Show<CommonDialog>("UpgradeResult");
        Game.PressBack();
    }

    private void Evolve()
    {
        Game.Click(TextData.Equipment.EquipmentDetail_EvolutionButton);
        Game.Click(TextData.Equipment.SelectEvolutionMaterial_AutoSelectButton);
        Show<EquipmentEvolutionWindow>();
        Game.Click(TextData.Equipment.SelectEvolutionMaterial_EvolutionButton);
        Game.Click(TextData.Common.Yes);
        Game.PressBack();
        Show<EquipmentScene>("Evolved");
    }
}
