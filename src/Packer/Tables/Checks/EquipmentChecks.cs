/*
 * Checks equipment and its status, evolution, upgrade and exchange rows. The rows that must exist
 * are derived from the rarities, from MaxEvolution and from the grades that the status rows allow,
 * so raising any of these calls for new rows in other tables.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;

namespace Packer.Tables.Checks;

internal sealed class EquipmentChecks(TableSet tables)
{
    private const int KindsToAType = 1000;

    private Rows<EquipmentMaster.Record> Pieces => tables.Of<EquipmentMaster.Record>();

    public void Run()
    {
        // The thousands of a Kind are the number of its Type. A Kind of 2003 divides to 2, and so
        // belongs only to the Type with the value 2.
        Pieces.Require(row => row.Kind, row => (int)row.Kind / KindsToAType == (int)row.Type, "Not of this type.");
        CheckStatuses();
        CheckEvolutions();
        CheckUpgrades();
        CheckArtifacts();
    }

    /// <summary>
    /// The Status is compared by its number in the enumeration, so moving a member to the other
    /// side of Evasion changes whether it is accepted.
    /// </summary>
    private void CheckStatuses() => tables.Of<EquipmentStatusMaster.Record>()
        .Covers(row => row.EquipmentId, tables.Equipment.All, "equipment")
        .RefersTo(row => row.EquipmentId, tables.Equipment)
        .Require(row => row.Status, row => row.Status <= StatusConstants.StatusType.Evasion, "It has no grade.")
        .AtLeast(row => row.MaxGrade, 1)
        .NotBelow(row => row.MaxStatus, row => row.BaseStatus);

    private void CheckEvolutions()
    {
        // The stages run from 0 up to and including MaxEvolution, hence the + 1. A MaxEvolution of
        // 4 would call for 5 rows for each rarity.
        var wanted =
            from rarity in TableSet.Every<Rarity>()
            from stage in Enumerable.Range(0, (int)MaxEvolution + 1)
            select (rarity, stage);
        var stages = tables.Of<EquipmentEvolutionMaster.Record>()
            .Covers(row => (row.Rarity, (int)row.Evolution), wanted, "rarity and stage")
            .Unique(row => row.Evolution, row => (row.Rarity, row.Evolution))
            .Between(row => row.Evolution, 0, MaxEvolution);
        // Stage 0 is the unevolved piece and must scale by exactly 100, and no later stage may
        // scale by less.
        stages.Where(row => row.Evolution == 0).Between(row => row.StatusScaleRate, 100, 100);
        stages.Where(row => row.Evolution > 0).AtLeast(row => row.StatusScaleRate, 100);
        // The last stage is left out, as no further evolution follows that could require anything.
        stages.Where(row => row.Evolution < MaxEvolution).AtLeast(row => row.RequireNum, 1);
    }

    // A step without a row would be free, and always fail.
    private void CheckUpgrades()
    {
        // A piece may have several status rows, and their MaxGrades add up to its number of steps.
        // With 10 and 5 it needs upgrade rows for the grades 0 to 14 of its rarity. A piece
        // without status rows asks for none.
        var grades = tables.Of<EquipmentStatusMaster.Record>().ToLookup(row => row.EquipmentId, row => row.MaxGrade);
        var wanted =
            from piece in Pieces
            from grade in Enumerable.Range(0, grades[piece.EquipmentId].Sum(each => (int)each))
            select (piece.Rarity, (uint)grade);
        tables.Of<EquipmentUpgradeMaster.Record>()
            .Covers(row => (row.Rarity, row.Grade), wanted, "rarity and grade")
            .Between(row => row.SuccessRate, 1, 100);
        tables.Of<EquipmentUpgradeMaterialMaster.Record>()
            .Covers(row => row.EquipmentId, tables.Equipment.All, "equipment")
            .RefersTo(row => row.EquipmentId, tables.Equipment);
    }

    private void CheckArtifacts()
    {
        // Only artifacts can be exchanged, so a row for other equipment is reported. ContentChecks
        // requires the type to be Material and checks the amount.
        var artifacts = tables.Contents(ContentType.Artifact);
        tables.Of<EquipmentExChangeMaster.Record>()
            .Covers(row => row.EquipmentId, artifacts.All, "artifact")
            .RefersTo(row => row.EquipmentId, artifacts)
            .Require(row => row.ContentId, row => row.ContentId == ItemConstants.RainbowGleamStoneId,
                $"The screen says that an artifact turns into item {ItemConstants.RainbowGleamStoneId}.");
    }
}
